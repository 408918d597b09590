/*
 * Checks a fish as an entity, apart from its movement: setup from a record, damage, catch progress
 * and the bar above it. Each test spawns a fish in a FishWorld and calls its methods directly,
 * without advancing time. The bar is read through its fields, because it must mirror the level and
 * progress held by the fish.
 */
using System.Numerics;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.Systems;

namespace Game.Tests.Fish;

public class FishEntityTests : IDisposable
{
    private readonly FishWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    [InlineData(-1, 0)]
    public void A_fish_shows_the_model_of_its_level_clamped_to_the_models_there_are_with_the_level_on_its_bar(int recordLevel, int shown)
    {
        var fish = _world.Fish(FishWorld.Record(recordLevel), new Vector3(0f, -5f, 0f));

        Assert.Equal(shown, fish.Level);
        var models = fish.ComponentsFish.Animator;
        // Level 7 shows model 5 and level -1 shows model 0. The loop also makes sure that the
        // other models are hidden.
        for (var i = 0; i < models.Length; i++) Assert.Equal(i == shown, models[i].GameObject.ActiveSelf);
        Assert.InRange(models[shown].Transform.LocalPosition.X, -BaseFish.ModelJitter, BaseFish.ModelJitter);
        Assert.Equal(shown.ToString(), fish.ComponentsFish.Bar!._textLevel!.Value);
    }

    [Fact]
    public void A_killing_hit_reports_health_then_the_hit_then_the_death_and_then_switches_the_fish_off()
    {
        var fish = _world.Fish(FishWorld.Record(1, heals: 2f), new Vector3(0f, -5f, 0f));
        var heard = new List<string>();
        fish.OnUpdateHealsProgress += f => heard.Add($"health {f}");
        fish.OnDamage += (_, d) => heard.Add($"hit {d}");
        fish.OnDead += f => heard.Add($"dead, active {f.GameObject.ActiveSelf}");

        // Both hits cost one health point whatever their amount: -3 takes 2 to 1, and 5 takes 1 to
        // 0. OnDamage still passes on the raw amount.
        fish.TakeDamage(-3f);
        fish.TakeDamage(5f);

        // The death is announced while the fish is still active, so listeners can use its object
        // before it is switched off.
        Assert.Equal(["health 1", "hit -3", "health 0", "hit 5", "dead, active True"], heard);
        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Equal(0f, fish.Heals);
    }

    [Fact]
    public void Catch_progress_stays_between_empty_and_full_and_the_bar_shows_it()
    {
        var fish = _world.Fish(FishWorld.Record(0), new Vector3(0f, -5f, 0f));
        var fill = fish.ComponentsFish.Bar!._imageProgress!;

        // Out-of-range values are clamped: 1.5 becomes 1, removing 0.6 leaves 0.4, and -0.2
        // becomes 0, where HaveProgress turns false.
        fish.Progress = 1.5f;
        Assert.Equal(1f, fish.Progress);
        fish.RemoveProgress(0.6f);
        Assert.Equal(0.4f, fill.FillAmount, 4);
        fish.Progress = -0.2f;
        Assert.Equal(0f, fish.Progress);
        Assert.False(fish.HaveProgress());
        fish.ResetProgress();
        Assert.True(fish.HaveProgress());
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void A_fish_set_up_without_a_record_takes_its_preload_record()
    {
        var fish = FishWorld.Template.Instantiate(new Vector3(0f, -5f, 0f), Quaternion.Identity);
        // The preload record must be set before Initialize, which falls back to it when given null
        // and keeps the same instance, not a copy.
        fish._dataPreload = FishWorld.Record(3, heals: 4f);

        fish.Initialize(null, _world.Habitat);

        Assert.Same(fish._dataPreload, fish.Data);
        Assert.Equal(3, fish.Level);
        Assert.Equal(4f, fish.Heals);
        Assert.Same(_world.Habitat, fish.Habitat);
    }

    [Fact]
    public void The_bar_shows_the_lock_only_on_a_locked_fish_and_refuses_an_unknown_state()
    {
        var bar = _world.Fish(FishWorld.Record(0), new Vector3(0f, -5f, 0f)).ComponentsFish.Bar!;
        // Turning the progress view on first makes the lock prove that it switches the bar back to
        // the level view.
        bar.SetStateProgressBar(true);

        bar.SetStateLock(FishLockState.Lock);
        Assert.True(bar._imageLock!.ActiveSelf);
        // Despite its name, the field is compared with a colour: the lock state tints the image.
        Assert.Equal(bar._spriteLock, bar._imageStateLock!.Color);
        Assert.True(bar._contentLevel!.ActiveSelf);
        Assert.False(bar._contentProgress!.ActiveSelf);
        bar.SetStateLock(FishLockState.UnLock);
        Assert.False(bar._imageLock.ActiveSelf);
        Assert.Equal(bar._spriteUnLock, bar._imageStateLock.Color);

        // The value 7 lies outside the enum, and the bar rejects it with an error naming the
        // parameter instead of keeping its old look silently.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => bar.SetStateLock((FishLockState)7));
        Assert.Equal("state", error.ParamName);
    }
}
