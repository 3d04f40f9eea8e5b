using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// Our lit shader: one directional light, ambient light and distance fog toward the sky colour. Four programs
/// (plain or instanced, textured or not) share the scene's lighting uniforms. The plain textured one is compiled at
/// once; a first frame draws through it alone (<see cref="DrawQueue"/>), so each of the others is compiled when first
/// asked for, after it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Program?[] programs = new Program?[4];
    private SceneLighting scene;
    private bool sceneSet;

    public LitShader()
    {
        programs[Index(instanced: false, textured: true)] = Make(instanced: false, textured: true);
    }

    /// <summary>True when the plain textured program compiled (the others are the same code less the sample or with the model per copy); otherwise raylib's default shader stands in.</summary>
    public bool Valid => programs[Index(false, true)]!.Valid;

    /// <summary>True when copies can be drawn at once: the instanced textured program, compiled on the first ask, is usable.</summary>
    public bool CanInstance => Valid && Find(instanced: true, textured: true).Valid;

    /// <summary>The program for a draw; an instanced one only once <see cref="CanInstance"/> said so.</summary>
    public Shader Get(bool instanced, bool textured)
    {
        var program = Find(instanced, textured);

        // Should an untextured program not compile where the textured ones did, its parts go through the textured
        // program on the white pixel: the same colours.
        return program.Valid || textured ? program.Shader : Get(instanced, textured: true);
    }

    /// <summary>Sets the scene's light and fog for every draw that follows.</summary>
    public void SetScene(in SceneLighting lighting)
    {
        scene = lighting;
        sceneSet = true;
        foreach (var program in programs)
        {
            program?.Set(lighting);
        }
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program?.Dispose();
        }
    }

    private Program Find(bool instanced, bool textured)
    {
        int i = Index(instanced, textured);
        if (programs[i] is not { } program)
        {
            program = programs[i] = Make(instanced, textured);
            if (sceneSet)
            {
                program.Set(scene);
            }
        }

        return program;
    }

    private static int Index(bool instanced, bool textured) => (instanced ? 1 : 0) | (textured ? 2 : 0);

    private static Program Make(bool instanced, bool textured)
    {
        var vertex = instanced ? LitShaderSource.VertexInstanced : LitShaderSource.Vertex;
        var fragment = textured ? LitShaderSource.Fragment : LitShaderSource.FragmentUntextured;
        return new Program(Raylib.LoadShaderFromMemory(vertex, fragment), instanced);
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
