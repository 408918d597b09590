namespace Engine.Objects;

/// <summary>What runs the frame callbacks of active, enabled components: the frame loop of the run.</summary>
internal interface IComponentRunner
{
    /// <summary>A component became active and enabled: it joins the lists of the callbacks it overrides.</summary>
    void Register(Component component);

    /// <summary>A component stopped running; a runner leaves alone a component another runner holds.</summary>
    void Unregister(Component component);
}
