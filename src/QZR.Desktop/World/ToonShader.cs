using Raylib_cs;

namespace QZR.Desktop;

/// <summary>Draws meshes in two tones of light with an ink outline. All but the step between the tones is worked out per vertex.</summary>
internal sealed class ToonShader
{
    private const string Vertex = GpuVertex.Declaration + """
        uniform vec4 u[13];
        out vec4 lit;
        out float sun;
        const vec3 Light = normalize(vec3(-0.5, 0.72, 0.55));
        const vec3 Ink = vec3(0.141, 0.102, 0.227);
        void main()
        {
            float outline = u[12].x, hit = u[12].y, unlit = u[12].z, cover = u[12].w, hull = detail.w;
            vec3 normal = normalize(mat3(u[8].xyz, u[9].xyz, u[10].xyz) * detail.xyz + 1e-12);
            vec4 push = vec4(normal * length(detail.xyz) * outline * hull, 0.0);
            gl_Position = mat4(u[0], u[1], u[2], u[3]) * (mat4(u[4], u[5], u[6], u[7]) * vec4(position, 1.0) + push);

            float facing = dot(normal, Light);
            vec4 own = color * u[11];
            // A hit brightens more than it whitens, and leaves the shadow: a boss under constant fire keeps its colours and its form.
            vec3 surface = min(own.rgb * (mix(0.95 + 0.09 * facing, 1.0, unlit) + 0.9 * hit) + hit * hit, 1.0);
            lit = vec4(mix(surface, Ink, hull), cover) * own.a;
            sun = (facing - 0.14) * 14.0 + 32.0 * max(unlit, hull);
        }
        """;

    private const string Fragment = """
        in vec4 lit;
        in float sun;
        out vec4 result;
        const vec4 Shadow = vec4(0.72, 0.69, 0.88, 1.0);
        void main() { result = lit * mix(Shadow, vec4(1.0), clamp(sun, 0.0, 1.0)); }
        """;

    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    // A fight's figures come to a few hundred meshes, handed on in a few parts; each part costs the rasteriser a pass of its own.
    private const int DrawsPerPart = 128;

    private readonly Shader _shader = new(Vertex, Fragment);

    /// <param name="inParts">
    /// Hands the meshes to the rasteriser in parts as it goes. A software renderer starts on the pixels only when told to, and its
    /// threads then fill those of one part while this one prepares the next, which is drawn over them as it would have been anyway.
    /// Each part costs a pass of its own over the target, which is worth it only where many pixels are at stake.
    /// </param>
    public void Draw(Target target, in Matrix4x4 camera, List<MeshDraw> draws, bool writesDepth, bool inParts = false)
    {
        if (draws.Count == 0)
            return;
        target.Bind();
        _shader.Use();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        if (writesDepth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        for (var i = 0; i < draws.Count; i++)
        {
            Draw(camera, draws[i]);
            if (inParts && (i + 1) % DrawsPerPart == 0 && i + 1 < draws.Count)
                Submission.Flush();
        }
    }

    private void Draw(in Matrix4x4 camera, in MeshDraw draw)
    {
        var (mesh, world, material, color) = draw;
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var mirror = Vector3.Dot(Vector3.Cross(x, y), z) < 0 ? -1f : 1f;
        Rlgl.SetCullFace(mirror < 0 ? FrontFaces : BackFaces);

        // A mesh that shrinks to nothing takes its outline with it.
        var outline = material.Outline * MathF.Min(1, 2 * MathF.Max(x.Length(), MathF.Max(y.Length(), z.Length())));
        var style = new Vector4(
            outline, material.HitBlend, material.Shading == Shading.Toon ? 0 : 1, material.Shading == Shading.Glow ? 0 : 1);
        _shader.Set(new Settings(camera, world, Normal(y, z), Normal(z, x), Normal(x, y), color, style));
        mesh.Draw(outline > 0);

        // These rows keep normals upright on their faces under any scale.
        Vector4 Normal(Vector3 a, Vector3 b) => new(Vector3.Cross(a, b) * mirror, 0);
    }

    private readonly record struct Settings(
        Matrix4x4 Camera, Matrix4x4 World, Vector4 NormalX, Vector4 NormalY, Vector4 NormalZ, Color Color, Vector4 Style);
}
