namespace Engine.UI;

/// <summary>Lines the active children up in a row, first child on the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => false;
}
