/*
 * Sets up the light, fog, camera and props seen behind the menu, all from fixed numbers, so the
 * layout comes out the same on each build. Build applies the atmosphere, creates the camera with
 * its focus object, then places the props under one Backdrop object. The camera's motion comes
 * from two components that meet in the focus object's transform: CameraShake sits on that object,
 * and OrbitCamera takes the transform as its Focus. The camera component is returned to the
 * caller.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The menu's 3D backdrop: a desert outpost at dusk that the camera slowly circles.</summary>
internal static class MenuBackdrop
{
    public static Camera Build(Scene scene)
    {
        new Atmosphere(
            Ambient: new Vector4(0.42f, 0.38f, 0.36f, 1f),
            Fog: new Vector4(0.74f, 0.6f, 0.48f, 1f),
            FogStart: 35f,
            FogEnd: 140f,
            SunDegrees: new Vector3(35f, -40f, 0f),
            SunColor: new Vector4(1f, 0.86f, 0.68f, 1f),
            SunIntensity: 1.1f).Apply(scene);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.ClearMode = CameraClearMode.Sky;
        view.BackgroundColor = new Vector4(0.86f, 0.62f, 0.42f, 1f);
        // The view sways gently, as if held: the camera circles while looking at a slowly wobbling point.
        var focus = scene.CreateObject("Camera Focus");
        focus.Transform.Position = new Vector3(0f, 1.5f, 2f);
        focus.Add(new CameraShake { bigRadius = 0.9f, bigSpeed = 0.2f, smallRadius = 0.12f, smallSpeed = 1.2f });
        // At 3 degrees per second a full circle takes two minutes. Target is the fixed point at
        // ground level, while Focus starts 1.5 above it and wobbles.
        camera.Add(new OrbitCamera { Radius = 26f, Height = 7f, DegreesPerSecond = 3f, Target = new Vector3(0f, 0f, 2f), Focus = focus.Transform });

        var world = scene.CreateObject("Backdrop");
        var sand = new Vector3(0.76f, 0.64f, 0.45f);
        // The slab is 1 thick and centred at -0.5, so its top lies at height 0, where the tanks
        // and buildings are placed.
        Props.Shape(world, "Ground", MeshShape.Box, new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f), sand);
        Props.Tank(world, "Tank A", new Vector3(-3f, 0f, 1f), 25f, new Vector3(0.36f, 0.4f, 0.26f));
        Props.Tank(world, "Tank B", new Vector3(5f, 0f, -4f), -60f, new Vector3(0.42f, 0.42f, 0.3f));
        Props.Building(world, "Bunker", new Vector3(-10f, 0f, -8f), new Vector3(6f, 3f, 5f), new Vector3(0.62f, 0.55f, 0.44f));
        Props.Building(world, "Tower", new Vector3(9f, 0f, 8f), new Vector3(3f, 8f, 3f), new Vector3(0.55f, 0.5f, 0.42f));
        Props.Building(world, "Barracks", new Vector3(14f, 0f, -10f), new Vector3(9f, 3.5f, 5f), new Vector3(0.66f, 0.6f, 0.5f));
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 0.7f;
            // The radius grows with each step, so the sandbags form a loose spiral around z = 3,
            // from 7 by 6 units out to 15 by 14. The height 0.45 is half of a bag's 0.9 and rests
            // it on the ground.
            var position = new Vector3(MathF.Cos(angle) * (7f + i), 0.45f, MathF.Sin(angle) * (6f + i) + 3f);
            Props.Shape(world, $"Sandbags {i}", MeshShape.Box, position, new Vector3(2.4f, 0.9f, 0.9f), new Vector3(0.58f, 0.5f, 0.34f), yawDegrees: i * 40f);
        }

        for (var i = 0; i < 14; i++)
        {
            var angle = i * (MathF.PI * 2f / 14f);
            // Cycles through 30, 36 and 42 so the ring looks uneven. Even the nearest palms stand
            // outside the camera's circle of 26; a smaller radius could put trunks in its path.
            var radius = 30f + ((i % 3) * 6f);
            var position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            Props.Shape(world, $"Palm Trunk {i}", MeshShape.Cylinder, position + new Vector3(0f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), new Vector3(0.42f, 0.3f, 0.2f));
            // Centred at 5.6 and 1.6 high, the crown begins at 4.8, slightly below the trunk's top
            // at 5, so no gap shows between them.
            Props.Shape(world, $"Palm Crown {i}", MeshShape.Cone, position + new Vector3(0f, 5.6f, 0f), new Vector3(3.2f, 1.6f, 3.2f), new Vector3(0.3f, 0.45f, 0.2f));
        }

        return view;
    }
}
