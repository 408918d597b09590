namespace Engine.Resources;

/// <summary>A configuration file that cannot be used; the message names the file and the place inside it.</summary>
public sealed class ConfigException : Exception
{
    public ConfigException(string file, string? path, string problem, Exception? inner = null)
        : base(path is null ? $"{file}: {problem}" : $"{file}: at {path}: {problem}", inner)
    {
        File = file;
        JsonPath = path;
    }

    public string File { get; }

    public string? JsonPath { get; }
}
