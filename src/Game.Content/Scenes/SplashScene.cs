using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Objects;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>The first scene: a calm sea with a lone plank while the first level loads.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Splash");
        root.AddComponent<SplashScreen>();
        var sky = root.AddComponent<SkySettings>();
        sky.Top = Color.FromHex("#2B6CB0");
        sky.Horizon = Color.FromHex("#BFE6F5");
        // The same sea the levels have, drawn from the sky's sea colours.
        var water = Color.FromHex("#178AB0C0");
        sky.HasSea = true;
        sky.SeaSurface = water;
        sky.WaterShallow = (water * 0.85f) with { A = 1f };
        sky.WaterDeep = (water * 0.07f) with { A = 1f };
        RaftBuilder.Shape(root.Transform, "Plank", ShapeKind.Box, new Vector3(0f, 0.1f, 4f), new Vector3(2.4f, 0.15f, 0.5f), Color.FromHex("#B07A45"));

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0f, 3f, -6f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 4f));
        cameraObject.AddComponent<Camera>().BackgroundColor = sky.Horizon;
    }
}
