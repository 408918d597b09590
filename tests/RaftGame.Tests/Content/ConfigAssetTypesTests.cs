/*
 * Ties the shipped Configs folder to the configuration types that ConfigAssetTypes finds in the
 * game's assembly. Found is computed once and drives the tests: folders are matched to type names,
 * files are validated, and the build-time readers are compared with reflection.
 */
using Engine.Resources;
using Game.Content;
using Game.Scripts.Core;

namespace RaftGame.Tests.Content;

public class ConfigAssetTypesTests
{
    private static readonly IReadOnlyList<Type> Found = ConfigAssetTypes.In(typeof(QuorinCoreSettings).Assembly);

    [Fact]
    public void Every_configuration_folder_shipped_belongs_to_a_configuration_type_of_the_game()
    {
        var folders = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "Configs")).Select(Path.GetFileName);

        // Checked in one direction: a folder without a type fails, but a type without a folder
        // passes.
        Assert.All(folders, folder => Assert.Contains(Found, t => t.Name == folder));
        Assert.Contains(typeof(QuorinCoreSettings), Found);
    }

    [Fact]
    public void Every_shipped_configuration_file_reads_strictly()
    {
        var assets = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs"));

        // There is no assertion because the test fails only if Validate throws.
        assets.Validate(Found);
    }

    [Fact]
    public void Every_configuration_type_has_a_reader_generated_at_build_time()
    {
        var missing = Found.Where(type => ConfigReaders.Default.GetTypeInfo(type) is null).Select(t => t.Name);

        Assert.True(!missing.Any(), "Add [JsonSerializable(typeof(...))] to ConfigReaders for: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_generated_readers_read_every_shipped_file_as_reflection_does()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "Configs");
        var generated = new AssetDatabase(root);
        generated.UseReadOptions(ConfigReaders.Strict);
        var reflected = new AssetDatabase(root);
        // The types are known only at run time, so the generic LoadAll is closed over each of them
        // by reflection.
        var loadAll = typeof(AssetDatabase).GetMethod(nameof(AssetDatabase.LoadAll))!;

        foreach (var type in Found)
        {
            var load = loadAll.MakeGenericMethod(type);
            var a = (System.Collections.IEnumerable)load.Invoke(generated, null)!;
            var b = (System.Collections.IEnumerable)load.Invoke(reflected, null)!;
            // Arrays are compared element by element, so both the number and the order of loaded
            // assets must agree.
            Assert.Equal(AsJson(b, type), AsJson(a, type));
        }
    }

    /// <summary>
    /// Both sides are written with the same options, so a difference in the text comes from how the
    /// files were read.
    /// </summary>
    private static string[] AsJson(System.Collections.IEnumerable assets, Type type) =>
        assets.Cast<object>().Select(a => System.Text.Json.JsonSerializer.Serialize(a, type, StrictJson.Options)).ToArray();
}
