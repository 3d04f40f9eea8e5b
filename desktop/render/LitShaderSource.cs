namespace Runner.Desktop.Render;

/// <summary>
/// GLSL 330 of the lit shader. Lighting runs per vertex (exact for the flat faces that most
/// parts are made of, and cheap for software rasterisers); fog runs per fragment on view depth.
/// The instanced variants take each copy's model matrix from a vertex attribute.
/// </summary>
internal static class LitShaderSource
{
    public static readonly string Fragment = FragmentShader(textured: true);

    /// <summary>Most parts have no texture; skipping the sample saves a software rasteriser most of its work.</summary>
    public static readonly string FragmentUntextured = FragmentShader(textured: false);

    public static readonly string Vertex = VertexShader(instanced: false);

    public static readonly string VertexInstanced = VertexShader(instanced: true);

    private static string FragmentShader(bool textured) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDepth;
        {{(textured ? "uniform sampler2D texture0;" : string.Empty)}}
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 c = {{(textured ? "texture(texture0, fragTexCoord) * " : string.Empty)}}fragColor * colDiffuse;
            float fog = clamp((fragDepth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;

    // Software rasterisers run the vertex stage on one thread, so it is kept to a matrix-vector
    // product or two: clip w is the view depth that fog needs, and the instanced normal uses the
    // model matrix itself, exact for the axis-aligned scales that parts are made with.
    private static string VertexShader(bool instanced) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{(instanced ? "in mat4 instanceTransform;" : "uniform mat4 matNormal;")}}
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            {{(instanced
                ? "gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));\n    vec3 n = normalize(mat3(instanceTransform) * vertexNormal);"
                : "gl_Position = mvp * vec4(vertexPosition, 1.0);\n    vec3 n = normalize(mat3(matNormal) * vertexNormal);")}}
            vec3 light = ambientColor + lightColor * max(dot(n, -lightDir), 0.0);
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            fragTexCoord = vertexTexCoord;
            fragDepth = gl_Position.w;
        }
        """;
}
