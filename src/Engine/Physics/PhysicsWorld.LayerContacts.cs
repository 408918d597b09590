namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly int[] _noContactLayers = new int[Layers.Count];

    /// <summary>
    /// Makes solid colliders of the two layers pass through each other without pushing (or push again), while a
    /// trigger of either layer still notices colliders of the other; <see cref="IgnoreLayerCollision"/> does both.
    /// </summary>
    public void IgnoreLayerContacts(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layerA), "A layer number lies in 0..31.");
        if (ignore)
        {
            _noContactLayers[layerA] |= 1 << layerB;
            _noContactLayers[layerB] |= 1 << layerA;
        }
        else
        {
            _noContactLayers[layerA] &= ~(1 << layerB);
            _noContactLayers[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerContacts(int layerA, int layerB) =>
        (uint)layerA < Layers.Count && (uint)layerB < Layers.Count && (_noContactLayers[layerA] & (1 << layerB)) != 0;

    /// <summary>Solid colliders of the two layers push each other.</summary>
    internal bool LayersTouch(int layerA, int layerB) =>
        LayersCollide(layerA, layerB) && (_noContactLayers[layerA & 31] & (1 << (layerB & 31))) == 0;
}
