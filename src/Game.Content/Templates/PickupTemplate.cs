/*
 * Builds resource pickups in two forms: a template for pooled ones, which can also be pulled to a
 * target, and a tutorial one placed directly at a position with a fixed kind and count. Both use
 * the same wiring, in which a trigger sphere that listens for the player's layer calls Collect on
 * the pickup. Both also carry all three models, created hidden, and hand them to the pickup
 * component, so a model must be switched on before anything is seen.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Scripts.CollectingResources;
using Game.Scripts.GameConstants;
using Game.Scripts.ResourceController.Enums;

namespace Game.Content.Templates;

/// <summary>
/// The pooled pickup: a touch trigger for the player, the pull-to-target mover, and three models (a gold coin seen
/// face on, a log lying along the raft, a glowing crystal), one of which shows its kind.
/// </summary>
public static class PickupTemplate
{
    public const string Name = "ResourcePickup";

    /// <summary>The touch radius around the pickup's centre.</summary>
    public const float TouchRadius = 1.25f;

    public static readonly Color Gold = Color.FromHex("#FFC83DFF");
    public static readonly Color GoldRim = Color.FromHex("#D99A1EFF");
    public static readonly Color Bark = Color.FromHex("#8A5A2EFF");
    public static readonly Color Heartwood = Color.FromHex("#D8A66AFF");
    public static readonly Color Crystal = Color.FromHex("#5CE1F5FF");

    /// <summary>
    /// One object holds every model, so a reused pickup can change kind by switching models, with
    /// nothing rebuilt.
    /// </summary>
    public static Template<CollectingResourceObject> Create() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent) { Layer = GameLayers.Resource };
        var pickup = root.AddComponent<CollectingGameResource>();
        var touch = root.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = TouchRadius;
        pickup.Collider = touch;
        var trigger = root.AddComponent<GeneralTrigger>();
        // The mask has one bit per layer, so the layer number has to be shifted: layer 3, for
        // example, gives 8.
        trigger.LayerMask = 1 << GameLayers.Player;
        // Subscribed once, as the object is built, and kept through reuse. Subscribing again each
        // time it leaves the pool would run Collect several times for one touch.
        trigger.EnterTriggerAction += pickup.Collect;
        var mover = root.AddComponent<ObjectMoveToTarget>();
        // Same measure as FishTemplate.PullSpeed, which is 5, so a pickup gathers pace a little
        // more slowly than a caught fish.
        mover._speedMove = 4f;
        pickup.MoveToTarget = mover;
        pickup._modelCoin = Coin(root.Transform);
        pickup._modelWood = Log(root.Transform);
        pickup._modelDiamond = Gem(root.Transform);
        return root;
    });

    /// <summary>
    /// A tutorial pickup placed in the scene, with its kind and count set and its arrow given by the scene; taken
    /// whole, it runs the tutorial's callback and goes.
    /// </summary>
    public static CollectionTutorialResource CreateTutorial(string name, Transform? parent, Vector3 position, EResourceType kind, int count)
    {
        // Unlike the template, this makes a new object on each call, adds no mover and returns the
        // component, so the caller can go on to set it up.
        var root = new GameObject(name, parent) { Layer = GameLayers.Resource };
        root.Transform.Position = position;
        var pickup = root.AddComponent<CollectionTutorialResource>();
        pickup._resourceTypeTutorial = kind;
        pickup._countTutorial = count;
        var touch = root.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = TouchRadius;
        pickup.Collider = touch;
        var trigger = root.AddComponent<GeneralTrigger>();
        trigger.LayerMask = 1 << GameLayers.Player;
        trigger.EnterTriggerAction += pickup.Collect;
        pickup._modelCoin = Coin(root.Transform);
        pickup._modelWood = Log(root.Transform);
        pickup._modelDiamond = Gem(root.Transform);
        return pickup;
    }

    private static GameObject Coin(Transform parent)
    {
        var model = Model("Coin", parent);
        // A cylinder's axis is y, so a quarter turn about x stands the disc up with its flat faces
        // along z.
        model.Transform.LocalRotation = Rotations.Euler(new Vector3(90f, 0f, 0f));
        var face = RaftBuilder.Shape(model.Transform, "Face", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.1f, 0.62f), GoldRim);
        face.EmissionColor = GoldRim * 0.6f;
        // The inlay is thicker than the rim disc, 0.13 against 0.1, and so stands 0.015 proud on
        // both faces. With equal thickness the two surfaces would coincide and flicker.
        var inlay = RaftBuilder.Shape(model.Transform, "Inlay", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.46f, 0.13f, 0.46f), Gold);
        inlay.EmissionColor = Gold * 0.8f;
        return model;
    }

    private static GameObject Log(Transform parent)
    {
        var model = Model("Log", parent);
        // Turning the parent lays the whole log along x, while the parts below are still placed as
        // if it stood upright.
        model.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 90f));
        var bark = RaftBuilder.Shape(model.Transform, "Bark", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.36f, 1.1f, 0.36f), Bark);
        bark.EmissionColor = Bark * 0.7f;
        // The caps are centred on the bark's ends, at 1.1 / 2 = 0.55, so half of their 0.02
        // thickness shows. Being 0.3 wide against 0.36, they leave a 0.03 ring of bark around the
        // wood.
        RaftBuilder.Shape(model.Transform, "EndTop", ShapeKind.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.3f, 0.02f, 0.3f), Heartwood).EmissionColor = Heartwood * 0.6f;
        RaftBuilder.Shape(model.Transform, "EndBottom", ShapeKind.Cylinder, new Vector3(0f, -0.55f, 0f), new Vector3(0.3f, 0.02f, 0.3f), Heartwood).EmissionColor = Heartwood * 0.6f;
        return model;
    }

    private static GameObject Gem(Transform parent)
    {
        var model = Model("Crystal", parent);
        var tall = RaftBuilder.Shape(model.Transform, "Tall", ShapeKind.Box, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.34f), Crystal);
        tall.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 45f));
        // Local scale acts along the box's own axes, before its turn: 0.34 * 1.6 = 0.544 along its
        // y.
        tall.Transform.LocalScale = new Vector3(1f, 1.6f, 1f);
        tall.EmissionColor = Crystal * 0.9f;
        var small = RaftBuilder.Shape(model.Transform, "Shard", ShapeKind.Box, new Vector3(0.22f, -0.12f, 0f), new Vector3(0.18f, 0.18f, 0.18f), Crystal);
        small.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 45f));
        small.EmissionColor = Crystal * 0.9f;
        return model;
    }

    /// <summary>
    /// Starts each model switched off, so parts added under it stay unseen until the model itself
    /// is activated.
    /// </summary>
    private static GameObject Model(string name, Transform parent)
    {
        var model = new GameObject(name, parent);
        model.SetActive(false);
        return model;
    }
}
