namespace Engine.Injection;

/// <summary>
/// Marks a method the container calls to hand an object its dependencies, every parameter resolved by its declared
/// type. Methods of base classes run before those of derived classes.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
}
