using System.Numerics;
using Raylib_cs;
using Tindrel.Engine;
using EColor = Tindrel.Engine.Color;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;

namespace Tindrel.Desktop;

/// <summary>
/// One frame's 3D draws as Raylib sees them: each camera's set-up and its meshes in the order they
/// were drawn. Replayed with bare Raylib calls, it is the frame without the engine: the benchmark's
/// measure of what the object tree, the sorting and the widgets add.
/// </summary>
public sealed class BareFrame
{
    public readonly record struct MeshDraw(RMesh Mesh, Matrix4x4 Transform, ShaderKind Kind, RColor Color, Texture2D Texture, bool Mirrored, int Soft = 0);

    public sealed record CameraSetup(CameraClearFlags Clear, EColor Background, int X, int Y, int W, int H, int ScreenW, int ScreenH,
        Matrix4x4 Projection, Matrix4x4 View, (int, Vector3, Vector3, float)[] Lights)
    {
        public readonly List<MeshDraw> Opaque = new(), Transparent = new();
    }

    readonly List<CameraSetup> cameras = new();
    bool transparentPass;

    public IReadOnlyList<CameraSetup> Cameras => cameras;
    public int MeshCount => cameras.Sum(c => c.Opaque.Count + c.Transparent.Count);

    internal void BeginCamera(CameraSetup c) { cameras.Add(c); transparentPass = false; }
    internal void BeginTransparent() => transparentPass = true;

    internal void Add(in MeshDraw d)
    {
        if (cameras.Count == 0) return;
        (transparentPass ? cameras[^1].Transparent : cameras[^1].Opaque).Add(d);
    }

    /// <summary>Draws the recorded meshes with the same shaders, colours and GL state, nothing else.</summary>
    public void Replay(SceneDrawer drawer)
    {
        Raylib.ClearBackground(new RColor(24, 26, 32, 255));
        foreach (var c in cameras)
        {
            SceneDrawer.DrawBackground(c.Clear, c.Background, c.X, c.Y, c.W, c.H);
            SceneDrawer.Begin3D(c.X, c.Y, c.W, c.H, c.ScreenH, c.Projection, c.View);
            drawer.SetLights(c.Lights);
            foreach (var d in c.Opaque) drawer.DrawMesh(d);
            drawer.EndMeshes();
            SceneDrawer.BeginTransparentPass();
            foreach (var d in c.Transparent) drawer.DrawMesh(d);
            drawer.EndMeshes();
            SceneDrawer.End3D(c.ScreenW, c.ScreenH);
        }
    }
}
