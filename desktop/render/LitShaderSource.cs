namespace Runner.Desktop.Render;

/// <summary>
/// GLSL 330 of the lit shader. Lighting runs per vertex (exact for the flat faces that most
/// parts are made of, and cheap for software rasterisers); fog runs per fragment on view depth.
/// The instanced variant takes each copy's model matrix from a vertex attribute.
/// </summary>
internal static class LitShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDepth;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float fog = clamp((fragDepth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;

    public static readonly string Vertex = VertexShader(instanced: false);

    public static readonly string VertexInstanced = VertexShader(instanced: true);

    private static string VertexShader(bool instanced) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{(instanced ? "in mat4 instanceTransform;" : "uniform mat4 matModel;\nuniform mat4 matNormal;")}}
        uniform mat4 mvp;
        uniform mat4 matView;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            {{(instanced
                ? "mat4 model = instanceTransform;\n    mat3 normalMatrix = transpose(inverse(mat3(instanceTransform)));\n    gl_Position = mvp * model * vec4(vertexPosition, 1.0);"
                : "mat4 model = matModel;\n    mat3 normalMatrix = mat3(matNormal);\n    gl_Position = mvp * vec4(vertexPosition, 1.0);")}}
            vec3 n = normalize(normalMatrix * vertexNormal);
            vec3 light = ambientColor + lightColor * max(dot(n, -lightDir), 0.0);
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            fragTexCoord = vertexTexCoord;
            fragDepth = -(matView * model * vec4(vertexPosition, 1.0)).z;
        }
        """;
}
