using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Scenes;
using Game.Scripts.Player.WeaponController.BulletSystem;
using Game.Scripts.Player.WeaponController.WeaponsData;

namespace Game.Content.Templates.Weapons;

/// <summary>The bullet templates that weapon data names in its <c>PrefabBullet</c>.</summary>
public static class BulletTemplates
{
    public const string PistolBullet = "PistolBullet";

    /// <summary>Whether a bullet template has that name.</summary>
    public static bool Has(string name) => name == PistolBullet;

    /// <summary>The template of that name; fails with the name when there is none.</summary>
    public static Template<Bullet> Find(string name) => name switch
    {
        PistolBullet => Engine.App.EngineContext.Current.Shared(static () => new PistolBulletTemplate(Create(PistolBullet, PistolBullet))).Template,
        _ => throw new InvalidOperationException($"No bullet template is named '{name}'."),
    };

    /// <summary>The pistol bullet's template, made once per run.</summary>
    private sealed record PistolBulletTemplate(Template<Bullet> Template);

    /// <summary>Gives the weapon data its bullet template, found by the name the data holds.</summary>
    public static void Resolve(WeaponsDataSettings data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.PrefabBullet ??= Find(data.PrefabBulletName);
    }

    /// <summary>A glowing slug with a trigger sphere and a kinematic body, flying by the named bullet settings.</summary>
    public static Template<Bullet> Create(string name, string settingsName) => new(name, parent =>
    {
        var settings = AssetDatabase.Current.Load<BulletSettings>(settingsName)
            ?? throw new InvalidOperationException($"The bullet settings Configs/BulletSettings/{settingsName}.json are missing.");
        var go = new GameObject(name, parent);
        var shape = RaftBuilder.Shape(go.Transform, "Slug", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.14f), Color.FromHex("#FFD25AFF"));
        shape.EmissionColor = Color.FromHex("#FFB020FF");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.15f;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var bullet = go.AddComponent<Bullet>();
        bullet.Rb = body;
        bullet.Settings = settings;
        return go;
    });
}
