using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.NPC.Interface;

namespace Game.Scripts.Health;

/// <summary>One screen-space bar: a fill that follows a health source and a level badge.</summary>
public sealed class MonoHealthBar : Component
{
    private readonly Action<float> _onProgress;
    private IHeals? _heals;

    public MonoHealthBar() => _onProgress = SetFill;

    /// <summary>The level number.</summary>
    public Text? levelText { get; set; }

    /// <summary>The picture behind the level number.</summary>
    public Image? levelBackImage { get; set; }

    /// <summary>The level badge.</summary>
    public RectTransform? levelPanel { get; set; }

    /// <summary>The last level shown.</summary>
    public int Level { get; private set; }

    /// <summary>The fill that shows the health fraction.</summary>
    public Image? FillElement { get; set; }

    /// <summary>The bar's own rectangle.</summary>
    public RectTransform? RectTransform { get; set; }

    /// <summary>The source the bar follows now, if any.</summary>
    public IHeals? Heals => _heals;

    /// <summary>Stops following the previous source and follows <paramref name="heals"/>.</summary>
    public void SetTarget(IHeals heals)
    {
        if (_heals is not null) _heals.OnUpdateHealsProgress -= _onProgress;
        _heals = heals;
        if (_heals is not null) _heals.OnUpdateHealsProgress += _onProgress;
    }

    /// <summary>Shows <paramref name="value"/> on a badge of <paramref name="color"/>.</summary>
    public void SetLevel(int value, Color color)
    {
        Level = value;
        if (levelBackImage is not null) levelBackImage.Color = color;
        if (levelText is not null) levelText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelPanel is not null) levelPanel.Transform.LocalScale = System.Numerics.Vector3.One;
        if (RectTransform is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);
    }

    protected override void OnDestroy()
    {
        if (_heals is not null) _heals.OnUpdateHealsProgress -= _onProgress;
    }

    private void SetFill(float progress)
    {
        if (FillElement is not null) FillElement.FillAmount = progress;
    }
}
