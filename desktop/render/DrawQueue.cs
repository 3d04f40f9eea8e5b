using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Runner.Desktop.Render;

/// <summary>
/// This frame's draws, gathered while the scene is walked and issued in one go, in the order that
/// costs a software rasteriser least. Its arrays grow to the scene's size once and are reused.
/// </summary>
internal sealed class DrawQueue(LitShader shader, PrimitiveSet primitives, TextureCache textures)
{
    private const int InstancingThreshold = 2;

    private Material plain = Raylib.LoadMaterialDefault();
    private Material instanced = Raylib.LoadMaterialDefault();
    private DrawItem[] items = new DrawItem[256];
    private BatchDraw[] batchDraws = new BatchDraw[32];
    private Matrix4x4[] instanceModels = new Matrix4x4[256];
    private int itemCount;
    private int batchCount;
    private RenderStats stats;
    private bool oneProgram;

    public void Clear()
    {
        itemCount = 0;
        batchCount = 0;
    }

    /// <summary>A moving part; <paramref name="model"/> is in raylib's order (render space, transposed).</summary>
    public void AddPart(Engine.Primitive primitive, int texture, Rgba32 color, in Matrix4x4 model)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref var item = ref items[itemCount++];
        item.Primitive = primitive;
        item.Texture = texture;
        item.Color = color;
        item.Key = DrawItem.MakeKey(primitive, texture, color);
        item.Model = model;
    }

    public void AddBatch(MergedBatch batch, in Matrix4x4 model, float distance)
    {
        if (batchCount == batchDraws.Length)
        {
            Array.Resize(ref batchDraws, batchCount * 2);
        }

        ref var draw = ref batchDraws[batchCount++];
        draw.Batch = batch;
        draw.Model = model;
        draw.Distance = distance;
    }

    /// <summary>
    /// Issues everything queued and adds what it cost to <paramref name="frameStats"/>;
    /// <paramref name="afterOpaque"/> draws between the opaque and the see-through parts.
    /// </summary>
    /// <param name="oneProgram">
    /// Everything goes through the plain textured program: untextured parts sample raylib's white pixel (the same
    /// colours) and copies that look alike are drawn one by one (the same place to a rounding). For a first frame,
    /// which compiles the GL driver's code for each program it draws with; a software rasteriser samples the white
    /// pixel at a cost and draws copies cheaper at once, so later frames use the other programs.
    /// </param>
    public void Draw(ref RenderStats frameStats, Action? afterOpaque = null, bool oneProgram = false)
    {
        stats = frameStats;
        this.oneProgram = oneProgram;
        DrawQueued(afterOpaque);
        frameStats = stats;
    }

    /// <summary>Runs the draw lists' sorts once on stand-ins, so they are compiled before a first frame needs them (<see cref="RenderWarmUp"/>).</summary>
    public static void WarmUp()
    {
        // Past the size at which the sort stops inserting and partitions, and sliced as the draw slices them.
        var items = new DrawItem[40];
        var batches = new BatchDraw[40];
        for (int i = 0; i < items.Length; i++)
        {
            items[i].Key = (i * 7) % 40;
            batches[i].Distance = (i * 7) % 40;
        }

        var sorted = items.AsSpan(0, items.Length);
        sorted.Sort();
        _ = sorted[..1].Length + sorted[1..].Length;
        var sortedBatches = batches.AsSpan(0, batches.Length);
        sortedBatches.Sort();
        sortedBatches.Clear();
    }

    /// <summary>
    /// Opaque first with blending off (a software rasteriser then skips reading the screen back),
    /// moving parts before the batches behind them and batches near to far, so that early depth
    /// tests reject what is hidden; then whatever is see-through, blended.
    /// </summary>
    private void DrawQueued(Action? afterOpaque)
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
        afterOpaque?.Invoke();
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
                stats.Triangles += batch.Meshes[i].TriangleCount;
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
            if (run >= InstancingThreshold && !oneProgram && shader.CanInstance)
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
                stats.Triangles += mesh.TriangleCount * run;
            }
            else
            {
                SetSurface(ref plain, false, first.Texture, first.Color);
                for (int i = start; i < end; i++)
                {
                    Raylib.DrawMesh(mesh, plain, span[i].Model);
                    stats.DrawCalls++;
                    stats.Triangles += mesh.TriangleCount;
                }
            }

            start = end;
        }
    }

    private unsafe void SetSurface(ref Material material, bool instancedDraw, int texture, Rgba32 color)
    {
        if (shader.Valid)
        {
            material.Shader = shader.Get(instancedDraw, texture != 0 || oneProgram);
        }

        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        map.Texture = textures.Gpu(texture);
        map.Color = new Color(color.R, color.G, color.B, color.A);
    }
}
