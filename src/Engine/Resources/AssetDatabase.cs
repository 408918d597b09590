namespace Engine.Resources;

/// <summary>
/// Configuration assets on disk: <c>Configs/&lt;TypeName&gt;/&lt;AssetName&gt;.json</c> under the game's folder.
/// Each asset is read once, strictly, and the same object is handed out afterwards.
/// </summary>
public sealed class AssetDatabase
{
    private readonly Dictionary<(Type, string), ConfigAsset> _loaded = new();

    public AssetDatabase(string root) => Root = root;

    /// <summary>The current run's assets.</summary>
    public static AssetDatabase Current => App.EngineContext.Current.Assets;

    /// <summary>The folder that holds one sub-folder per asset type.</summary>
    public string Root { get; }

    /// <summary>How asset files are read: strictly, by reflection unless the game gives its generated readers.</summary>
    public System.Text.Json.JsonSerializerOptions ReadOptions { get; private set; } = StrictJson.Options;

    /// <summary>Reads asset files with <paramref name="options"/>: strict ones, from <see cref="StrictJson.WithReaders"/>.</summary>
    public void UseReadOptions(System.Text.Json.JsonSerializerOptions options) => ReadOptions = options ?? throw new ArgumentNullException(nameof(options));

    /// <summary>The asset of type T with this name, or null when there is no such file.</summary>
    public T? Load<T>(string name) where T : ConfigAsset
    {
        if (_loaded.TryGetValue((typeof(T), name), out var cached)) return (T)cached;
        if (!IsPlainName(name)) return null;
        var file = Path.Combine(FolderOf(typeof(T)), name + ".json");
        return File.Exists(file) ? Read<T>(file, name) : null;
    }

    /// <summary>Every asset of type T, in file-name order.</summary>
    public IReadOnlyList<T> LoadAll<T>() where T : ConfigAsset
    {
        var folder = FolderOf(typeof(T));
        var result = new List<T>();
        if (!Directory.Exists(folder)) return result;
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            result.Add(_loaded.TryGetValue((typeof(T), name), out var cached) ? (T)cached : Read<T>(file, name));
        }
        return result;
    }

    /// <summary>Reads every asset file of the given types, so that a broken file stops start-up at once.</summary>
    public void Validate(IEnumerable<Type> assetTypes)
    {
        foreach (var type in assetTypes)
        {
            var method = typeof(AssetDatabase).GetMethod(nameof(LoadAll))!.MakeGenericMethod(type);
            try { method.Invoke(this, null); }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            }
        }
    }

    /// <summary>Forgets every loaded asset; objects handed out before read as unloaded.</summary>
    public void UnloadAll()
    {
        foreach (var asset in _loaded.Values) asset.IsLoaded = false;
        _loaded.Clear();
    }

    /// <summary>
    /// Stops start-up unless each named asset has its file: a missing one, or a folder or anything else in its
    /// place, is named with its path under the game's folder.
    /// </summary>
    /// <exception cref="ConfigException">a required asset's file is missing or is not a file</exception>
    public void Require(IEnumerable<(Type Type, string Name)> assets)
    {
        foreach (var (type, name) in assets)
        {
            var file = Path.Combine(FolderOf(type), name + ".json");
            switch (Saving.FileKinds.Of(file))
            {
                case Saving.FileKind.Missing: throw new ConfigException(LabelOf(file), null, "the file is missing (the game cannot start without it)");
                case Saving.FileKind.Directory: throw new ConfigException(LabelOf(file), null, "is a folder, not a file");
                case Saving.FileKind.Other: throw new ConfigException(LabelOf(file), null, "is not a file");
            }
        }
    }

    /// <summary>The file of an asset as messages name it: its path from the folder that holds the configuration root.</summary>
    public string LabelOf(Type type, string name) => LabelOf(Path.Combine(FolderOf(type), name + ".json"));

    private string LabelOf(string file) => Path.GetRelativePath(Path.GetDirectoryName(Root) ?? Root, file);

    private T Read<T>(string file, string name) where T : ConfigAsset
    {
        var label = LabelOf(file);
        // A named pipe would keep start-up waiting for a writer.
        if (Saving.FileKinds.Of(file) != Saving.FileKind.RegularFile) throw new ConfigException(label, null, "is not a file");
        string json;
        try { json = File.ReadAllText(file); }
        catch (IOException ex) { throw new ConfigException(label, null, "the file cannot be read: " + ex.Message, ex); }
        catch (UnauthorizedAccessException ex) { throw new ConfigException(label, null, "the file cannot be read: " + ex.Message, ex); }
        var asset = StrictJson.Read<T>(json, label, ReadOptions);
        ConfigChecks.Check(asset, label, ReadOptions);
        asset.Name = name;
        _loaded[(typeof(T), name)] = asset;
        return asset;
    }

    private string FolderOf(Type type) => Path.Combine(Root, type.Name);

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name != "." && name != ".." && !name.Contains('/') && !name.Contains('\\');
}
