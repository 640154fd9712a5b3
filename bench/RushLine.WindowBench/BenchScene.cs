using System.Numerics;
using RushLine.App.Showroom;
using RushLine.Engine.Core;
using RushLine.Engine.Mathematics;
using RushLine.Engine.Rendering;

namespace RushLine.WindowBench;

/// <summary>
/// The Showroom's 3D set plus a crowd of primitives in view, so about 200 meshes are drawn. Its UI and
/// moving exhibits are left out: the bare loop has nothing to match them with.
/// </summary>
static class BenchScene
{
    public const string Name = "WindowBench";
    public const int CrowdSize = 190;

    public static void Build(Scene scene)
    {
        ShowroomScene.BuildStage();
        Mesh[] shapes = [Mesh.Box, Mesh.Sphere, Mesh.Capsule, Mesh.Cylinder, Mesh.Cone, Mesh.RoundedBox(0.2f)];
        Material[] materials =
        [
            new(Color.FromHex("#E5484D")), new(Color.FromHex("#3E7BFA")), new(Color.FromHex("#F7C948")),
            new(Color.FromHex("#21B5A5")), new(Color.FromHex("#FF8A3D")), new(Color.FromHex("#8E5BD9")),
        ];
        for (int i = 0; i < CrowdSize; i++)
        {
            int column = i % 10, row = i / 10;
            var obj = new SceneObject($"Crowd{i}");
            obj.Transform.Position = new Vector3(-4.5f + column, 0.3f, 9f + row);
            obj.Transform.LocalScale = new Vector3(0.5f);
            obj.Transform.LocalEulerAngles = new Vector3(0, i * 17f, 0);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = shapes[i % shapes.Length];
            renderer.Material = materials[(i / 3) % materials.Length];
        }
    }
}
