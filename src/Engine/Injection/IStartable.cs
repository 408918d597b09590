namespace Engine.Injection;

/// <summary>
/// The eager-start contract: right after a container is built, every binding registered under it is resolved and
/// started, in registration order. A class that implements it but is bound only under other contracts never starts.
/// </summary>
public interface IStartable
{
    void Start();
}
