using System.Numerics;
using Engine.Rendering;
using Engine.Effects;
using Engine.Objects;
using Engine.UI;

namespace Engine.App;

/// <summary>
/// What a backend draws of one run, read during the frame's drawing: the main camera, the sky, the shapes of the
/// loaded scenes, the effects and the interface's drawing list. It reads its own run, whichever is current.
/// </summary>
public sealed class RenderSnapshot
{
    private readonly EngineContext _context;

    internal RenderSnapshot(EngineContext context) => _context = context;

    /// <summary>The camera the world is drawn from; null when no camera is enabled in the loaded scenes.</summary>
    public Camera? MainCamera => _context.Rendering.MainCamera();

    /// <summary>The sky of the loaded scenes; null when no scene has one.</summary>
    public SkySettings? Sky => _context.Rendering.ActiveSky();

    /// <summary>Enabled particle systems, in any scene; draw those <see cref="IsDrawn"/> says.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _context.Effects.ParticleSystems;

    public IReadOnlyList<LineRenderer> Lines => _context.Effects.Lines;

    public IReadOnlyList<Outline> Outlines => _context.Effects.Outlines;

    /// <summary>Enabled full-screen tints, to lay over the world before the interface; draw those <see cref="IsDrawn"/> says.</summary>
    public IReadOnlyList<ScreenTint> ScreenTints => _context.Effects.ScreenTints;

    /// <summary>The interface's drawing list from the frame's layout pass, in drawing order.</summary>
    public ReadOnlySpan<UiDrawCommand> InterfaceCommands => UiSystem.CommandsOf(_context.Interface);

    /// <summary>The text measurer the interface lays out with; the backend that draws text sets it.</summary>
    public ITextMeasurer? TextMeasurer
    {
        get => _context.Interface.Measurer;
        set => _context.Interface.Measurer = value;
    }

    /// <summary>True for an active and enabled component of a loaded scene.</summary>
    public bool IsDrawn(Component component)
    {
        return component.IsActiveAndEnabled && RenderList.IsInLoadedScene(component);
    }

    /// <summary>Gathers the shapes to draw for a viewer at a position looking along a direction.</summary>
    public void CollectShapes(RenderList list, Vector3 viewPosition, Vector3 viewForward)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Collect(_context.Rendering, _context.Physics, viewPosition, viewForward);
    }
}
