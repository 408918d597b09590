namespace Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite over the whole rectangle.</summary>
    Simple,
    /// <summary>Only <see cref="Image.FillAmount"/> of it, cut as <see cref="Image.FillMethod"/> says.</summary>
    Filled,
}
