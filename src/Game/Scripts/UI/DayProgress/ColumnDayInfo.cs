using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.DayProgress.Enums;

/// <summary>
/// One column of the day strip: a long bar for a plain day, or a short bar under an icon for a special day,
/// coloured by how far the day has come.
/// </summary>
public sealed class ColumnDayInfo : Component
{
    private GameObject? _longColumnHandler;
    private EDayType _currentDayType;

    /// <summary>The day-kind icon.</summary>
    public Image? icon { get; set; }

    /// <summary>The bar of a plain day.</summary>
    public Image? longColumn { get; set; }

    /// <summary>The bar of a special day.</summary>
    public Image? shortColumn { get; set; }

    /// <summary>The object holding the short bar (and, in the template, the icon).</summary>
    public GameObject? shortColumnHandler { get; set; }

    public Sprite? weaponIcon { get; set; }
    public Sprite? diceIcon { get; set; }
    public Sprite? bossIcon { get; set; }

    public Color notStartedColor { get; set; }
    public Color inProgressColor { get; set; }
    public Color completeColor { get; set; }
    public Color bossColor { get; set; }
    public Color whiteIconColor { get; set; } = Color.White;

    /// <summary>The kind last set.</summary>
    public EDayType CurrentDayType => _currentDayType;

    // Columns made during a scene's injection are used before their creation callback runs.
    private GameObject? LongColumnHandler => _longColumnHandler ??= longColumn?.GameObject;

    protected override void Awake() => _longColumnHandler = longColumn?.GameObject;

    public void SetColumn(EDayType dayType)
    {
        if (icon is not null) icon.Color = whiteIconColor;
        switch (dayType)
        {
            case EDayType.Default:
                ChangeActiveColumn(false);
                break;
            case EDayType.Weapon:
                ChangeActiveColumn(true);
                SetIcon(weaponIcon);
                break;
            case EDayType.Dice:
                ChangeActiveColumn(true);
                SetIcon(diceIcon);
                break;
            case EDayType.Boss:
                ChangeActiveColumn(true);
                SetIcon(bossIcon);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(dayType), dayType, null);
        }
        _currentDayType = dayType;
    }

    public void SetColor(EDayCompleteType completeType)
    {
        var boss = _currentDayType == EDayType.Boss;
        switch (completeType)
        {
            case EDayCompleteType.NotStarted:
                if (boss) ChangeColor(notStartedColor, bossColor);
                else ChangeColor(notStartedColor);
                break;
            case EDayCompleteType.InProgress:
                var color = boss ? bossColor : inProgressColor;
                ChangeColor(color, color);
                break;
            case EDayCompleteType.Complete:
                ChangeColor(completeColor, whiteIconColor);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(completeType), completeType, null);
        }
    }

    /// <summary>Tints both bars; the icon goes back to white unless a colour of its own is given.</summary>
    public void ChangeColor(Color color, Color? iconColor = null)
    {
        if (icon is not null)
        {
            icon.Color = whiteIconColor;
            if (iconColor is { } tint) icon.Color = tint;
        }
        if (longColumn is not null) longColumn.Color = color;
        if (shortColumn is not null) shortColumn.Color = color;
    }

    /// <summary>The short bar shows for a special day, the long bar for a plain one.</summary>
    public void ChangeActiveColumn(bool isNotEmptyColumn)
    {
        shortColumnHandler?.SetActive(isNotEmptyColumn);
        LongColumnHandler?.SetActive(!isNotEmptyColumn);
    }

    private void SetIcon(Sprite? sprite)
    {
        if (icon is not null) icon.Sprite = sprite;
    }
}
