/*
 * Draws chosen triangle ranges of an uploaded mesh through rlgl, so one mesh can be drawn in part
 * without another upload. Draw sets the shader's uniforms once, and every run then shares them,
 * the texture and the vertex array. The view and projection come from rlgl's current state, so the
 * call belongs inside an active 3D mode.
 */
using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// raylib's DrawMesh, but drawing only some runs of the mesh's triangles: it sets the same
/// uniforms, binds the same texture and vertex array, then issues one draw per run.
/// </summary>
internal static class MeshRuns
{

    public static unsafe void Draw(in Mesh mesh, in Material material, in Matrix4x4 transform, ReadOnlySpan<(int First, int Count)> runs)
    {
        if (runs.IsEmpty)
        {
            return;
        }

        var shader = material.Shader;
        int* locs = shader.Locs;
        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        Rlgl.EnableShader(shader.Id);

        int colorLoc = locs[(int)ShaderLocationIndex.ColorDiffuse];
        // A location of -1 means the shader has no such uniform, so the upload is skipped.
        if (colorLoc != -1)
        {
            var c = new Vector4(map.Color.R / 255f, map.Color.G / 255f, map.Color.B / 255f, map.Color.A / 255f);
            Rlgl.SetUniform(colorLoc, &c, (int)ShaderUniformDataType.Vec4, 1);
        }

        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixView], view);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixProjection], projection);
        // Raymath's product applies its left operand first: the mesh's own transform, then rlgl's
        // current one.
        var model = Raymath.MatrixMultiply(transform, Rlgl.GetMatrixTransform());
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixModel], model);
        int normalLoc = locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLoc != -1)
        {
            // The inverse transpose keeps normals perpendicular to their faces under uneven scale.
            Rlgl.SetUniformMatrix(normalLoc, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        }

        if (map.Texture.Id > 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(map.Texture.Id);
            int samplerLoc = locs[(int)ShaderLocationIndex.MapAlbedo];
            if (samplerLoc != -1)
            {
                int slot = 0;
                Rlgl.SetUniform(samplerLoc, &slot, (int)ShaderUniformDataType.Int, 1);
            }
        }

        Rlgl.EnableVertexArray(mesh.VaoId);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        foreach (var (first, count) in runs)
        {
            // Runs count triangles and the call counts indices: a run of (2, 3) starts at index 6
            // and draws 9. The null pointer makes the offset refer to the vertex array's own index
            // buffer.
            Rlgl.DrawVertexArrayElements(first * 3, count * 3, null);
        }

        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static void SetMatrix(int location, in Matrix4x4 matrix)
    {
        if (location != -1)
        {
            Rlgl.SetUniformMatrix(location, matrix);
        }
    }
}
