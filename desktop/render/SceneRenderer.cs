using System.Numerics;
using Raylib_cs;
using Runner.Engine;
using Camera = Runner.Engine.Camera;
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
    // New looks built per frame at most; past it, parts draw one by one until their look settles.
    private const int BuildsPerFrame = 4;
    private static readonly Vector4 DefaultSky = new(0.55f, 0.75f, 0.95f, 1f);

    private readonly LitShader shader = new();
    private readonly PrimitiveSet primitives = new();
    private readonly TextureCache textures = new();
    private readonly StaticBatcher batcher;
    private readonly List<Transform> roots = [];
    private readonly DrawQueue queue;
    private Vector3 eye;
    private int buildsLeft;
    private Frustum frustum;
    private int frame;
    private Camera? camera;
    private RenderStats stats;

    // Made once: the sky is drawn from inside the queue's draw, between its opaque and see-through parts.
    private readonly Action drawSky;
    private SkyView skyView;
    private Vector4 skyColour;

    public SceneRenderer()
    {
        drawSky = () => SkyGradient.Draw(skyView, skyColour);
        batcher = new StaticBatcher(primitives, textures);
        queue = new DrawQueue(shader, primitives, textures);
    }

    public RenderStats Stats => stats;

    public bool ShaderValid => shader.Valid;

    public int MergedLooks => batcher.Cached;

    public int BatchBuilds => batcher.Builds;

    public TextureCache Textures => textures;

    public SceneLighting Lighting { get; set; } = SceneLighting.Default;

    /// <summary>Moves the eye (not the world) this frame, for a camera shake.</summary>
    public Vector3 ViewShake { get; set; }

    /// <summary>
    /// A runner of another world (the daily run's ghost) drawn in this world's view, see-through, after
    /// everything of this world and with no shadow; null for none.
    /// </summary>
    public Transform? Ghost { get; set; }

    /// <summary>How much of the ghost shows: enough to follow, never enough to mistake for the player.</summary>
    public const float GhostOpacity = 0.38f;

    /// <summary>The 3D view of the last frame drawn, for marks drawn over it.</summary>
    public Camera3D View { get; private set; }

    /// <summary>Clears to the sky and draws the 3D world; call between BeginDrawing and the UI.</summary>
    public void Draw(World world, int width, int height)
    {
        stats.Reset();
        frame++;
        camera = FindCamera(world);
        var sky = camera?.Background ?? DefaultSky;
        ScreenClear.To(ToColor(sky));
        if (camera is null || width <= 0 || height <= 0)
        {
            return;
        }


        var view = BeginView(camera, (float)width / height);
        // A fog that ends before it starts is no fog at all.
        bool fog = camera.FogEnd > camera.FogStart;
        var lighting = Lighting with
        {
            FogColor = new Vector3(sky.X, sky.Y, sky.Z),
            FogStart = fog ? camera.FogStart : float.MaxValue,
            FogEnd = fog ? camera.FogEnd : float.MaxValue,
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

        queue.Clear();
        buildsLeft = BuildsPerFrame;
        VisitGroup(null, roots);
        if (Ghost is { } ghost)
        {
            AddGhost(ghost);
        }

        skyColour = sky;
        // The first frame compiles the driver's code for every program it draws with: it draws with as few as it can.
        queue.Draw(ref stats, drawSky, oneProgram: frame == 1);
        Raylib.EndMode3D();

        if (frame % StaticBatcher.EvictEveryFrames == 0)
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
        var eyeAt = t.Position + ViewShake;
        var position = Handedness.Mirror(eyeAt);
        var target = Handedness.Mirror(eyeAt + t.Forward);
        var up = Handedness.Mirror(t.Up);

        // Past the end of the fog everything is sky colour, so the view ends there.
        float far = cam.FogEnd > cam.FogStart ? MathF.Min(cam.Far, cam.FogEnd) : cam.Far;
        float near = MathF.Max(cam.Near, 0.01f);
        far = MathF.Max(far, near + 1f);
        Rlgl.SetClipPlanes(near, far);

        eye = position;
        var forward = Vector3.Normalize(target - position);
        var trueUp = Vector3.Normalize(Vector3.Cross(Vector3.Cross(forward, up), forward));
        skyView = new SkyView(position, forward, trueUp, cam.FieldOfView, aspect, far, SkyGradient.HorizonHeight(t.Forward, cam.FieldOfView));
        var viewMatrix = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, aspect, near, far);
        frustum = new Frustum(viewMatrix * projection);
        View = new Camera3D(position, target, up, cam.FieldOfView, CameraProjection.Perspective);
        return View;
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
        if (!batcher.TryGet(signature, anchor, members, frame, buildsLeft > 0, out var batch, out bool built))
        {
            // Too many new looks at once (parts marked static that move anyway): draw them as they are.
            for (int i = 0; i < members.Count; i++)
            {
                AddStaticParts(members[i]);
            }

            return;
        }

        if (built)
        {
            buildsLeft--;
        }

        var world = anchor is null ? Matrix4x4.Identity : Handedness.Mirror(anchor.LocalToWorld);
        float radius = batch.Radius * (anchor is null ? 1f : MaxAbs(anchor.LossyScale));
        var centre = Vector3.Transform(batch.Centre, world);
        if (!frustum.Intersects(centre, radius))
        {
            stats.Culled++;
            return;
        }

        queue.AddBatch(batch, Matrix4x4.Transpose(world), Vector3.Distance(eye, centre) - radius);
    }

    private void AddStaticParts(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.IsStatic || !obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<MeshRenderer>() is { IsVisible: true } renderer)
        {
            AddMovingPart(t, renderer);
        }

        for (int i = 0; i < t.Children.Count; i++)
        {
            AddStaticParts(t.Children[i]);
        }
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

        int texture = textures.Resolve(renderer.SharedMaterial?.MainTexture);
        var model = Matrix4x4.Transpose(Handedness.Mirror(t.LocalToWorld));
        queue.AddPart(renderer.Primitive, texture, Rgba32.FromVector(renderer.DrawColor), model);
    }

    /// <summary>The ghost's parts go in as see-through ones, which the queue draws after every solid part of the world.</summary>
    private void AddGhost(Transform t)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed)
        {
            return;
        }

        if (t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            float radius = PrimitiveSet.BoundingRadius(renderer.Primitive) * MaxAbs(t.LossyScale);
            if (frustum.Intersects(Handedness.Mirror(t.Position), radius))
            {
                var colour = renderer.DrawColor;
                colour.W *= GhostOpacity;
                int texture = textures.Resolve(renderer.SharedMaterial?.MainTexture);
                queue.AddPart(renderer.Primitive, texture, Rgba32.FromVector(colour), Matrix4x4.Transpose(Handedness.Mirror(t.LocalToWorld)));
            }
        }

        for (int i = 0; i < t.Children.Count; i++)
        {
            AddGhost(t.Children[i]);
        }
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
