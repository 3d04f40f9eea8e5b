using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// Our lit shader, compiled once: one directional light, ambient light and distance fog
/// toward the sky colour. Four programs (plain or instanced, textured or not) share the
/// scene's lighting uniforms.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Program[] programs = new Program[4];

    public LitShader()
    {
        for (int i = 0; i < programs.Length; i++)
        {
            bool instanced = (i & 1) != 0;
            bool textured = (i & 2) != 0;
            var vertex = instanced ? LitShaderSource.VertexInstanced : LitShaderSource.Vertex;
            var fragment = textured ? LitShaderSource.Fragment : LitShaderSource.FragmentUntextured;
            programs[i] = new Program(Raylib.LoadShaderFromMemory(vertex, fragment), instanced);
        }
    }

    /// <summary>True when every program compiled; otherwise raylib's default shader stands in.</summary>
    public bool Valid => Array.TrueForAll(programs, p => p.Valid);

    public Shader Get(bool instanced, bool textured) => programs[(instanced ? 1 : 0) | (textured ? 2 : 0)].Shader;

    /// <summary>Sets the scene's light and fog for every draw that follows.</summary>
    public void SetScene(in SceneLighting lighting)
    {
        foreach (var program in programs)
        {
            program.Set(lighting);
        }
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program.Dispose();
        }
    }

    private sealed class Program : IDisposable
    {
        private readonly int lightDir;
        private readonly int lightColor;
        private readonly int ambient;
        private readonly int fogColor;
        private readonly int fogRange;

        public unsafe Program(Shader shader, bool instancedModel)
        {
            Shader = shader;
            Valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
            if (instancedModel && Valid)
            {
                // raylib feeds each copy's matrix to whatever the model-matrix slot names.
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            }

            lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            ambient = Raylib.GetShaderLocation(shader, "ambientColor");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        }

        public Shader Shader { get; }

        public bool Valid { get; }

        public void Set(in SceneLighting l)
        {
            if (!Valid)
            {
                return;
            }

            Raylib.SetShaderValue(Shader, lightDir, Vector3.Normalize(l.LightDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, lightColor, l.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, ambient, l.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, fogRange, new Vector2(l.FogStart, l.FogEnd), ShaderUniformDataType.Vec2);
        }

        public void Dispose()
        {
            if (Valid)
            {
                Raylib.UnloadShader(Shader);
            }
        }
    }
}
