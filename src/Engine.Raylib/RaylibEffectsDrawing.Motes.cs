using System.Numerics;
using GameColor = Engine.Maths.Color;

namespace Engine.Raylib;

internal sealed partial class RaylibEffectsDrawing
{
    private const int MoteCount = 110;
    private static readonly Vector3 MoteBox = new(26f, 34f, 22f);
    private static readonly GameColor MoteColor = new(0.85f, 0.95f, 1f, 0.8f);

    /// <summary>
    /// Motes drifting slowly up through the water around a camera under the surface, so the view reads as moving
    /// through water. Each keeps its place in a box that wraps around the camera, and fades out near the box's sides.
    /// </summary>
    private void GatherMotes(float time)
    {
        for (var i = 0; i < MoteCount; i++)
        {
            var seed = new Vector3(Hash(i * 3), Hash(i * 3 + 1), Hash(i * 3 + 2));
            var drift = new Vector3(MathF.Sin(time * 0.11f + i) * 0.4f, time * 0.28f, 0f);
            var offset = new Vector3(
                Wrap(seed.X * MoteBox.X + drift.X - _viewPosition.X, MoteBox.X),
                Wrap(seed.Y * MoteBox.Y + drift.Y - _viewPosition.Y, MoteBox.Y),
                Wrap(seed.Z * MoteBox.Z - _viewPosition.Z, MoteBox.Z));
            var position = _viewPosition + offset - MoteBox * 0.5f;
            if (position.Y >= WaterLevel) continue;
            var depth = Vector3.Dot(position - _viewPosition, _viewForward);
            if (depth <= 0.5f) continue;
            // Clear at the box's sides, so motes never pop in or out.
            var fade = Edge(offset.X / MoteBox.X) * Edge(offset.Y / MoteBox.Y) * Edge(offset.Z / MoteBox.Z);
            var size = 0.08f + 0.12f * Hash(i * 7 + 5);
            Append(ref _below, ref _belowCount, new ParticleDraw(position, size, MoteColor with { A = MoteColor.A * fade }, depth));
        }
        _below.AsSpan(0, _belowCount).Sort(FarthestFirst);
    }

    private static float Wrap(float value, float size) => value - size * MathF.Floor(value / size);

    private static float Edge(float fraction) => MathF.Sin(MathF.PI * Math.Clamp(fraction, 0f, 1f));

    /// <summary>A fixed pseudo-random number in [0, 1) for an index: the motes look scattered but are the same every run.</summary>
    private static float Hash(int n)
    {
        var x = (uint)n * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return (x & 0xFFFFFF) / 16777216f;
    }
}
