namespace Engine.Resources;

/// <summary>A configuration record with rules that join several fields (a lowest below a highest, keys given once).</summary>
public interface IConfigRules
{
    /// <summary>The broken rules, each with the path of its field below this record ("Key", "Levels[2]").</summary>
    IEnumerable<ConfigProblem> BrokenRules();
}

/// <summary>A value of a configuration file that cannot be used: where it is and why.</summary>
public readonly record struct ConfigProblem(string Path, string Problem);
