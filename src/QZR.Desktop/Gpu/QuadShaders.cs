namespace QZR.Desktop;

/// <summary>The programs for textured quads. Nearly every pixel takes the plain one, which is as cheap as a program can be.</summary>
internal sealed class QuadShaders
{
    private const string Vertex = GpuVertex.Declaration + """
        uniform vec4 u[5];
        out vec2 uv;
        out vec4 tint;
        flat out vec2 filtering;
        void main()
        {
            uv = detail.xy;
            tint = color;
            filtering = u[4].xy;
            gl_Position = mat4(u[0], u[1], u[2], u[3]) * vec4(position, 1.0);
        }
        """;

    private const string Inputs = """
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 tint;
        out vec4 result;

        """;

    public Shader Plain { get; } = new(Vertex, Inputs + "void main() { result = texture(picture, uv) * tint; }");

    public Shader Filtered { get; } = new(Vertex, Inputs + """
        flat in vec2 filtering;
        void main()
        {
            vec4 c = texture(picture, uv) * tint;
            result = vec4(mix(c.rgb, vec3(dot(c.rgb, vec3(0.3, 0.55, 0.15))), filtering.x) * filtering.y, c.a);
        }
        """);
}
