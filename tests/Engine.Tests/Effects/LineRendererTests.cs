/*
 * Checks the values a line renderer gives for drawing: world positions of its points, and width
 * and colour along its length. A last test covers the render lists that lines share a context
 * with, together with particle systems, outlines and screen tints. Components are created directly
 * on new objects, and no test here needs to run a frame.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Tests.Effects;

public sealed class LineRendererTests : IDisposable
{
    private readonly EffectsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Local_points_move_with_the_object_and_world_points_do_not()
    {
        var go = new GameObject("Aim");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 2f)]);

        line.UseWorldSpace = true;
        Assert.Equal(new Vector3(0f, 0f, 2f), line.GetWorldPosition(1));

        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(1f, 2f, 3f), line.GetWorldPosition(0));
        // A quarter turn about Y takes the local point (0, 0, 2) to (2, 0, 0), and adding the
        // object's position gives (3, 2, 3). The tolerance absorbs rounding from the rotation.
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 3f), line.GetWorldPosition(1)) < 1e-5f);
    }

    [Fact]
    public void Width_and_colour_run_from_the_start_to_the_end()
    {
        var line = new GameObject("Aim").AddComponent<LineRenderer>();
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.Color = new Color(1f, 1f, 1f, 0.5f);
        line.ColorGradient = new Gradient(
            [new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

        // Halfway between 0.2 and 0 the width is 0.1.
        Assert.Equal(0.1f, line.WidthAt(0.5f), 5);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), line.ColorAt(0f));
        // The gradient is multiplied by the line's colour: its middle is half red, half blue with
        // alpha 0.5, and the line's own alpha of 0.5 brings that down to 0.25.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.25f), line.ColorAt(0.5f));
    }

    [Fact]
    public void Enabled_lines_particles_outlines_and_screen_tints_are_listed_for_drawing_until_switched_off()
    {
        var go = new GameObject("Effects");
        var line = go.AddComponent<LineRenderer>();
        var system = go.AddComponent<ParticleSystem>();
        var outline = go.AddComponent<Outline>();
        var tint = go.AddComponent<ScreenTint>();
        var drawn = _world.Context.Render;
        Assert.Contains(line, drawn.Lines);
        Assert.Contains(system, drawn.ParticleSystems);
        Assert.Contains(outline, drawn.Outlines);
        Assert.Contains(tint, drawn.ScreenTints);

        // Deactivating the object takes all four components off their lists at once, without a
        // frame in between.
        go.SetActive(false);

        Assert.DoesNotContain(line, drawn.Lines);
        Assert.DoesNotContain(system, drawn.ParticleSystems);
        Assert.DoesNotContain(outline, drawn.Outlines);
        Assert.DoesNotContain(tint, drawn.ScreenTints);
    }
}
