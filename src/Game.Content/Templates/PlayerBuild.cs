using Engine.Animation;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player;

namespace Game.Content.Templates;

/// <summary>What the player template has made so far, handed to the hooks that add other areas' parts.</summary>
public sealed class PlayerBuild
{
    internal PlayerBuild(GameObject root, EntityPlayer player, HumanoidRig rig, Transform model, CapsuleCollider mainCollider, MonoRagdollFragment[] fragments)
    {
        Root = root;
        Player = player;
        Rig = rig;
        Model = model;
        MainCollider = mainCollider;
        Fragments = fragments;
    }

    /// <summary>The player object: entity, body, main collider and probe.</summary>
    public GameObject Root { get; }

    public EntityPlayer Player { get; }

    /// <summary>The figure and its bones (hands for the weapon's hand targets).</summary>
    public HumanoidRig Rig { get; }

    /// <summary>The character's animator.</summary>
    public Animator Animator => Rig.Animator;

    /// <summary>The object that turns to face the way the player walks or aims.</summary>
    public Transform Model { get; }

    /// <summary>The collider a death switches off.</summary>
    public CapsuleCollider MainCollider { get; }

    /// <summary>The ragdoll pieces a death frees.</summary>
    public MonoRagdollFragment[] Fragments { get; }
}
