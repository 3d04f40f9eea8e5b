using System.Numerics;
using Raylib_cs;
using Runner.Engine;
using Camera = Runner.Engine.Camera;
using Material = Raylib_cs.Material;
using Transform = Runner.Engine.Transform;

namespace Runner.Desktop.Render;

/// <summary>
/// Draws the world's 3D objects from the camera object's point of view. Static parts are drawn
/// through merged meshes (<see cref="StaticBatcher"/>); moving parts that look alike are drawn
/// together as instances. Everything outside the view, or past the end of the fog where only sky
/// colour would show, is skipped. Nothing here allocates once the scene's looks are known.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int InstancingThreshold = 2;
    private static readonly Vector4 DefaultSky = new(0.55f, 0.75f, 0.95f, 1f);

    private readonly LitShader shader = new();
    private readonly PrimitiveSet primitives = new();
    private readonly TextureCache textures = new();
    private readonly StaticBatcher batcher;
    private readonly List<Transform> roots = [];
    private Material plain;
    private Material instanced;
    private DrawItem[] items = new DrawItem[256];
    private BatchDraw[] batchDraws = new BatchDraw[32];
    private int batchCount;
    private Vector3 eye;
    private Matrix4x4[] instanceModels = new Matrix4x4[256];
    private int itemCount;
    private Frustum frustum;
    private int frame;
    private Camera? camera;
    private RenderStats stats;

    public SceneRenderer()
    {
        batcher = new StaticBatcher(primitives, textures);
        plain = Raylib.LoadMaterialDefault();
        instanced = Raylib.LoadMaterialDefault();
    }

    public RenderStats Stats => stats;

    public bool ShaderValid => shader.Valid;

    public int MergedLooks => batcher.Cached;

    public int BatchBuilds => batcher.Builds;

    public TextureCache Textures => textures;

    public SceneLighting Lighting { get; set; } = SceneLighting.Default;

    /// <summary>Clears to the sky and draws the 3D world; call between BeginDrawing and the UI.</summary>
    public void Draw(World world, int width, int height)
    {
        stats.Reset();
        frame++;
        camera = FindCamera(world);
        var sky = camera?.Background ?? DefaultSky;
        Raylib.ClearBackground(ToColor(sky));
        if (camera is null || width <= 0 || height <= 0)
        {
            return;
        }

        var view = BeginView(camera, (float)width / height);
        var lighting = Lighting with
        {
            FogColor = new Vector3(sky.X, sky.Y, sky.Z),
            FogStart = camera.FogStart,
            FogEnd = camera.FogEnd,
        };
        shader.SetScene(lighting);
        Raylib.BeginMode3D(view);

        roots.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].Transform.Parent is null)
            {
                roots.Add(objects[i].Transform);
            }
        }

        itemCount = 0;
        batchCount = 0;
        VisitGroup(null, roots);
        DrawQueued();
        Raylib.EndMode3D();

        if (frame % 120 == 0)
        {
            batcher.Evict(frame);
        }
    }

    public void Dispose()
    {
        batcher.Dispose();
        textures.Dispose();
        primitives.Dispose();
        shader.Dispose();
    }

    private static Color ToColor(Vector4 c)
    {
        var b = Rgba32.FromVector(c);
        return new Color(b.R, b.G, b.B, b.A);
    }

    private static Camera? FindCamera(World world)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.GetComponent<Camera>() is { } c)
            {
                return c;
            }
        }

        return null;
    }

    private Camera3D BeginView(Camera cam, float aspect)
    {
        var t = cam.Transform;
        var position = Handedness.Mirror(t.Position);
        var target = Handedness.Mirror(t.Position + t.Forward);
        var up = Handedness.Mirror(t.Up);

        // Past the end of the fog everything is sky colour, so the view ends there.
        float far = cam.FogEnd > cam.FogStart ? MathF.Min(cam.Far, cam.FogEnd) : cam.Far;
        float near = MathF.Max(cam.Near, 0.01f);
        far = MathF.Max(far, near + 1f);
        Rlgl.SetClipPlanes(near, far);

        eye = position;
        var viewMatrix = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, aspect, near, far);
        frustum = new Frustum(viewMatrix * projection);
        return new Camera3D(position, target, up, cam.FieldOfView, CameraProjection.Perspective);
    }

    private void VisitGroup(Transform? anchor, IReadOnlyList<Transform> members)
    {
        var signature = new Signature();
        int parts = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var t = members[i];
            var obj = t.GameObject;
            if (!obj.ActiveSelf || obj.IsDestroyed)
            {
                continue;
            }

            if (obj.IsStatic && (anchor is not null || t.Children.Count == 0))
            {
                parts += HashStatic(t, 0, ref signature);
            }
            else
            {
                // A static tree at the top (a placed road module) anchors its own batch, so that
                // placing or removing one never rebuilds the others and copies share one look.
                VisitMoving(t);
            }
        }

        if (parts > 0)
        {
            DrawBatch(anchor, members, signature.Value);
        }
    }

    private int HashStatic(Transform t, int depth, ref Signature signature)
    {
        signature.Add(depth);
        signature.Add(t.LocalPosition);
        signature.Add(t.LocalRotation);
        signature.Add(t.LocalScale);
        int parts = 0;
        if (t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            signature.Add((int)renderer.Primitive + 1);
            signature.Add(textures.Resolve(renderer.SharedMaterial?.MainTexture));
            signature.Add(Rgba32.FromVector(renderer.DrawColor));
            parts = 1;
        }
        else
        {
            signature.Add(0);
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var obj = child.GameObject;
            if (!obj.ActiveSelf || obj.IsDestroyed)
            {
                continue;
            }

            if (obj.IsStatic)
            {
                parts += HashStatic(child, depth + 1, ref signature);
            }
            else
            {
                VisitMoving(child);
            }
        }

        return parts;
    }

    private void DrawBatch(Transform? anchor, IReadOnlyList<Transform> members, ulong signature)
    {
        var batch = batcher.Get(signature, anchor, members, frame);
        var world = anchor is null ? Matrix4x4.Identity : Handedness.Mirror(anchor.LocalToWorld);
        float scale = anchor is null ? 1f : MaxAbs(anchor.LossyScale);
        var centre = Vector3.Transform(batch.Centre, world);
        if (!frustum.Intersects(centre, batch.Radius * scale))
        {
            stats.Culled++;
            return;
        }

        if (batchCount == batchDraws.Length)
        {
            Array.Resize(ref batchDraws, batchCount * 2);
        }

        ref var draw = ref batchDraws[batchCount++];
        draw.Batch = batch;
        draw.Model = Matrix4x4.Transpose(world);
        draw.Distance = Vector3.Distance(eye, centre) - (batch.Radius * scale);
    }

    private void VisitMoving(Transform t)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            AddMovingPart(t, renderer);
        }

        VisitGroup(t, t.Children);
    }

    private void AddMovingPart(Transform t, MeshRenderer renderer)
    {
        stats.MovingParts++;
        float radius = PrimitiveSet.BoundingRadius(renderer.Primitive) * MaxAbs(t.LossyScale);
        if (!frustum.Intersects(Handedness.Mirror(t.Position), radius))
        {
            stats.Culled++;
            return;
        }

        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        int texture = textures.Resolve(renderer.SharedMaterial?.MainTexture);
        var color = Rgba32.FromVector(renderer.DrawColor);
        ref var item = ref items[itemCount++];
        item.Primitive = renderer.Primitive;
        item.Texture = texture;
        item.Color = color;
        item.Key = DrawItem.MakeKey(renderer.Primitive, texture, color);
        item.Model = Matrix4x4.Transpose(Handedness.Mirror(t.LocalToWorld));
    }

    /// <summary>
    /// Opaque first with blending off (a software rasteriser then skips reading the screen back),
    /// moving parts before the batches behind them and batches near to far, so that early depth
    /// tests reject what is hidden; then whatever is see-through, blended.
    /// </summary>
    private void DrawQueued()
    {
        var moving = items.AsSpan(0, itemCount);
        moving.Sort();
        int firstTransparent = 0;
        while (firstTransparent < moving.Length && moving[firstTransparent].Color.A == 255)
        {
            firstTransparent++;
        }

        var batches = batchDraws.AsSpan(0, batchCount);
        batches.Sort();

        Rlgl.DisableColorBlend();
        DrawMovingRuns(moving[..firstTransparent]);
        DrawBatches(batches, transparent: false);
        Rlgl.EnableColorBlend();
        DrawBatches(batches, transparent: true);
        DrawMovingRuns(moving[firstTransparent..]);

        // Let go of this frame's batches so that evicted meshes are not kept alive by the queue.
        batches.Clear();
    }

    private void DrawBatches(Span<BatchDraw> batches, bool transparent)
    {
        for (int b = 0; b < batches.Length; b++)
        {
            ref var draw = ref batches[b];
            var batch = draw.Batch;
            if (!transparent)
            {
                stats.Batches++;
            }

            for (int i = 0; i < batch.Meshes.Length; i++)
            {
                if (batch.Transparent[i] != transparent)
                {
                    continue;
                }

                SetSurface(ref plain, false, batch.Textures[i], Rgba32.White);
                Raylib.DrawMesh(batch.Meshes[i], plain, draw.Model);
                stats.DrawCalls++;
            }
        }
    }

    private unsafe void DrawMovingRuns(Span<DrawItem> span)
    {
        int start = 0;
        while (start < span.Length)
        {
            int end = start + 1;
            while (end < span.Length && span[end].Key == span[start].Key)
            {
                end++;
            }

            ref var first = ref span[start];
            var mesh = primitives.Gpu(first.Primitive);
            int run = end - start;
            if (run >= InstancingThreshold && shader.Valid)
            {
                if (instanceModels.Length < run)
                {
                    Array.Resize(ref instanceModels, Math.Max(run, instanceModels.Length * 2));
                }

                for (int i = 0; i < run; i++)
                {
                    instanceModels[i] = span[start + i].Model;
                }

                SetSurface(ref instanced, true, first.Texture, first.Color);
                fixed (Matrix4x4* models = instanceModels)
                {
                    Raylib.DrawMeshInstanced(mesh, instanced, models, run);
                }

                stats.InstancedRuns++;
                stats.DrawCalls++;
            }
            else
            {
                SetSurface(ref plain, false, first.Texture, first.Color);
                for (int i = start; i < end; i++)
                {
                    Raylib.DrawMesh(mesh, plain, span[i].Model);
                    stats.DrawCalls++;
                }
            }

            start = end;
        }
    }

    private unsafe void SetSurface(ref Material material, bool instancedDraw, int texture, Rgba32 color)
    {
        if (shader.Valid)
        {
            material.Shader = shader.Get(instancedDraw, texture != 0);
        }

        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = textures.Gpu(texture);
        map.Color = new Color(color.R, color.G, color.B, color.A);
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
