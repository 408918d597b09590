namespace Engine.Maths;

/// <summary>A pair of whole numbers: a grid size or a cell.</summary>
public readonly record struct Vector2Int(int X, int Y);
