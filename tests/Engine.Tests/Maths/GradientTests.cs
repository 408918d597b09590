/*
 * Pins how a gradient evaluates colour and alpha from two separate key lists, and what a gradient
 * without given keys returns.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class GradientTests
{
    [Fact]
    public void Colour_and_alpha_blend_between_their_own_keys_and_hold_outside_them()
    {
        // The colour keys are passed with the later time first, so evaluation may not rely on the
        // order given.
        var gradient = new Gradient(
            [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0.5f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

        // Alpha is already fading at 0.2, so it is overwritten on both sides to compare colour
        // alone.
        Assert.Equal(Color.Red with { A = 1f }, gradient.Evaluate(0.2f) with { A = 1f });
        var middle = gradient.Evaluate(0.75f);
        Assert.Equal(0.5f, middle.R, 5);
        Assert.Equal(0.5f, middle.B, 5);
        // 0.75 is half way between the colour keys, but three quarters along the alpha keys, which
        // leaves 1 - 0.75 = 0.25.
        Assert.Equal(0.25f, middle.A, 5);
        Assert.Equal(Color.Blue with { A = 0f }, gradient.Evaluate(2f));
    }

    [Fact]
    public void A_new_gradient_is_opaque_white() => Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
}
