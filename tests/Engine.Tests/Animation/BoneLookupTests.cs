/*
 * Checks how an animator finds bones in a small ship hierarchy that holds two masts and two decks.
 * Each test builds the hierarchy through Ship and asks FindBone for a bare name or a
 * slash-separated path. It then compares the transform that comes back with the object stored
 * under a descriptive key. The AnimationWorld field is created before the test body runs and is
 * disposed after it.
 */
using Engine.Animation;
using Engine.Objects;

namespace Engine.Tests.Animation;

/// <summary>Bones are found by name (the first in depth-first order) or by their path of names, as they were bound.</summary>
public sealed class BoneLookupTests : IDisposable
{
    private readonly AnimationWorld _world = new();

    /// <summary>Root / Hull / Mast, Root / Hull / Deck / Mast, Root / Deck, with object names standing for bones.</summary>
    private static (Animator Animator, Dictionary<string, GameObject> Bones) Ship(string deckName = "Deck")
    {
        var root = new GameObject("Root");
        var hull = new GameObject("Hull", root.Transform);
        var firstMast = new GameObject("Mast", hull.Transform);
        var hullDeck = new GameObject(deckName, hull.Transform);
        var deckMast = new GameObject("Mast", hullDeck.Transform);
        // Created after the deck under Hull, so a depth-first search for the bare deck name
        // reaches the other one first.
        var topDeck = new GameObject(deckName, root.Transform);
        var bones = new Dictionary<string, GameObject>
        {
            ["hull"] = hull, ["first mast"] = firstMast, ["hull deck"] = hullDeck, ["deck mast"] = deckMast, ["top deck"] = topDeck,
        };
        return (root.AddComponent<Animator>(), bones);
    }

    /// <summary>
    /// A path starts just below the animator and must name each level: "Hull/Deck/Mast" matches,
    /// while "Deck/Mast" skips Hull and "Root/Hull" names the animator's own object, so both give
    /// null.
    /// </summary>
    [Theory]
    [InlineData("Hull", "hull")]
    [InlineData("Mast", "first mast")]
    [InlineData("Deck", "hull deck")]
    [InlineData("Hull/Mast", "first mast")]
    [InlineData("Hull/Deck", "hull deck")]
    [InlineData("Hull/Deck/Mast", "deck mast")]
    [InlineData("Deck/Mast", null)]
    [InlineData("Mast/Deck", null)]
    [InlineData("Root/Hull", null)]
    [InlineData("Hull/", null)]
    [InlineData("Sail", null)]
    public void A_bone_is_found_by_its_name_or_its_path_from_under_the_animator(string nameOrPath, string? expected)
    {
        var (animator, bones) = Ship();
        var found = animator.FindBone(nameOrPath);
        Assert.Equal(expected is null ? null : bones[expected].Transform, found);
    }

    [Fact]
    public void A_renamed_bone_keeps_the_path_and_name_it_was_bound_with()
    {
        var (animator, bones) = Ship();
        Assert.NotNull(animator.FindBone("Hull"));
        // Renaming the object leaves the bound names alone, so the old path still resolves until
        // Rebind reads the hierarchy again.
        bones["hull"].Name = "Keel";
        Assert.Equal(bones["deck mast"].Transform, animator.FindBone("Hull/Deck/Mast"));
        Assert.Null(animator.FindBone("Keel/Deck/Mast"));
        animator.Rebind();
        Assert.Equal(bones["deck mast"].Transform, animator.FindBone("Keel/Deck/Mast"));
    }

    [Fact]
    public void A_bone_name_that_holds_the_separator_is_found_whole_and_by_path()
    {
        // The slash belongs to the name here, so "Hull/Deck/Low/Mast" spans three bones rather
        // than four.
        var (animator, bones) = Ship("Deck/Low");
        Assert.Equal(bones["hull deck"].Transform, animator.FindBone("Deck/Low"));
        Assert.Equal(bones["deck mast"].Transform, animator.FindBone("Hull/Deck/Low/Mast"));
        Assert.Equal(bones["first mast"].Transform, animator.FindBone("Hull/Mast"));
    }

    public void Dispose() => _world.Dispose();
}
