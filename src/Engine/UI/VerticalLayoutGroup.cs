namespace Engine.UI;

/// <summary>Stacks the active children in a column, first child on top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool IsVertical => true;
}
