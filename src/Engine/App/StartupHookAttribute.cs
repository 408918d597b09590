namespace Engine.App;

/// <summary>Marks a static method without parameters that runs at a start-up stage.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class StartupHookAttribute : Attribute
{
    public StartupHookAttribute(StartupStage stage) => Stage = stage;

    public StartupStage Stage { get; }
}
