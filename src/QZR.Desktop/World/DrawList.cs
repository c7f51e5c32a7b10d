/*
 * Flattens a tree of scene objects into lists of draws, each with its world placement and final
 * colour worked out. Begin has to come first, since it empties the lists and takes from the
 * viewpoint the camera axes that billboards and particles are built on. Collect then walks the
 * tree depth first, handing matrix, material and opacity down, and the Add methods pick the list.
 * Several calls of Collect after one Begin add up.
 */
namespace QZR.Desktop;

internal readonly record struct MeshDraw(GpuMesh Mesh, Matrix4x4 World, Material Material, Color Color);

/// <param name="Across">The whole side, like <paramref name="Up"/>.</param>
internal readonly record struct SpriteDraw(Sprite Sprite, Vector3 Centre, Vector3 Across, Vector3 Up, uint Rgba);

/// <summary>What a tree of objects shows, sorted into the layers in which it is drawn.</summary>
internal sealed class DrawList(MeshCache meshes)
{
    private static readonly Material Unstyled = new();

    /// <summary>
    /// The camera's right and up in world space. Sprites use those of the list they land in, so a
    /// scenery list needs its own Begin.
    /// </summary>
    private Vector3 _right, _up;

    public List<MeshDraw> Solids { get; } = [];

    /// <summary>Shadows, highlights and beams: they hide nothing.</summary>
    public List<MeshDraw> Veils { get; } = [];

    /// <summary>Faded figures. They do hide their own far side, or their outline would show through them.</summary>
    public List<MeshDraw> Ghosts { get; } = [];

    public List<SpriteDraw> Decals { get; } = [];

    public List<SpriteDraw> Billboards { get; } = [];

    public Viewpoint Viewpoint { get; private set; }

    /// <summary>
    /// The last enabled volume met in the walk wins; null if there was none since Begin.
    /// </summary>
    public PostProcessProfile? Grading { get; private set; }

    public bool IsEmpty => Solids.Count + Veils.Count + Ghosts.Count + Decals.Count + Billboards.Count == 0;

    public void Begin(Viewpoint viewpoint)
    {
        (Viewpoint, Grading) = (viewpoint, null);
        // With row vectors, the columns of the view's rotation are the camera's axes in world
        // space.
        var view = viewpoint.View;
        (_right, _up) = (new Vector3(view.M11, view.M21, view.M31), new Vector3(view.M12, view.M22, view.M32));
        Solids.Clear();
        Veils.Clear();
        Ghosts.Clear();
        Decals.Clear();
        Billboards.Clear();
    }

    /// <param name="scenery">Takes whatever stands below a <see cref="Backdrop"/>.</param>
    public void Collect(SceneObject root, DrawList? scenery = null) => Walk(root, Matrix4x4.Identity, Unstyled, 1, this, scenery ?? this);

    /// <summary>Differs whenever the picture would.</summary>
    public int Fingerprint()
    {
        // HashCode is seeded anew in each process, so compare results only within one run.
        var hash = new HashCode();
        hash.Add(Viewpoint);
        foreach (var layer in (ReadOnlySpan<List<MeshDraw>>)[Solids, Veils, Ghosts])
        {
            foreach (var draw in layer)
                hash.Add(draw);
        }

        foreach (var layer in (ReadOnlySpan<List<SpriteDraw>>)[Decals, Billboards])
        {
            foreach (var draw in layer)
                hash.Add(draw);
        }

        return hash.ToHashCode();
    }

    private void Walk(SceneObject node, in Matrix4x4 parent, Material material, float opacity, DrawList into, DrawList scenery)
    {
        // Opacity multiplies down the tree: 0.5 under 0.5 gives 0.25. At zero the whole branch is
        // skipped.
        opacity *= node.Opacity;
        if (opacity <= 0)
            return;
        // A pass of its own, so that a canvas or backdrop counts before anything is added,
        // wherever it stands among the components.
        foreach (var component in node.Components)
        {
            if (component is Canvas or WorldCanvas)
                return;
            if (component is Backdrop { Enabled: true })
                into = scenery;
        }

        var world = node.LocalMatrix * parent;
        foreach (var component in node.Components)
        {
            // Comes before the check for Enabled, so even a disabled renderer hands its material
            // to later components and to the children.
            if (component is MeshRenderer { Material: { } own })
                material = own;
            if (!component.Enabled)
                continue;
            if (component is MeshRenderer { Mesh: { } mesh })
                into.Add(meshes.Get(mesh), world, material, opacity);
            else if (component is WorldSprite sprite)
                into.Add(sprite, world, opacity);
            else if (component is ParticleEmitter { Count: > 0 } emitter)
                Add(emitter, world, opacity);
            else if (component is PostProcessVolume { Profile: { } profile })
                Grading = profile;
        }

        foreach (var child in node.Children)
        {
            if (child.IsShown)
                Walk(child, world, material, opacity, into, scenery);
        }
    }

    private void Add(GpuMesh mesh, in Matrix4x4 world, Material material, float opacity)
    {
        var color = material.Color.WithAlpha(material.Color.A * opacity);
        // At alpha 0.5 a material with an outline goes to Ghosts and one without to Veils; at
        // alpha 0 nothing is added.
        var isSolid = color.A >= 1 && !mesh.IsTranslucent && material.Shading != Shading.Glow;
        if (color.A > 0)
            (isSolid ? Solids : material.Outline > 0 ? Ghosts : Veils).Add(new MeshDraw(mesh, world, material, color));
    }

    private void Add(WorldSprite sprite, in Matrix4x4 world, float opacity)
    {
        var rgba = GpuVertex.Premultiply(sprite.Color.WithAlpha(sprite.Color.A * opacity), sprite.Additive);
        // Facing the camera, a sprite keeps only the object's scale, not its rotation. Otherwise
        // it lies in the object's XZ plane, its top towards negative Z.
        var (across, up) = sprite.FacesCamera
            ? (_right * world.X.Length(), _up * world.Y.Length())
            : (world.X.AsVector3(), -world.Z.AsVector3());
        var draw = new SpriteDraw(sprite.Sprite, world.Translation, across * sprite.Size.X, up * sprite.Size.Y, rgba);
        (sprite.FacesCamera ? Billboards : Decals).Add(draw);
    }

    private void Add(ParticleEmitter emitter, in Matrix4x4 world, float opacity)
    {
        var style = emitter.Style;
        var scale = world.X.Length();
        // A particle's size is its width; a sprite of 2 by 4 gives 2, so it is drawn twice as
        // tall.
        var tallness = style.Sprite.Size.Y / style.Sprite.Size.X;
        for (var i = 0; i < emitter.Count; i++)
        {
            var look = emitter.LookOf(i);
            // Turns the camera's axes anticlockwise on the screen: at 90 degrees across becomes
            // up, and up becomes left.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(look.Angle));
            var size = look.Size * scale;
            // Particles that stay behind have their position taken as a world position, so moving
            // the emitter does not carry them along, though its scale still sizes them.
            Billboards.Add(new SpriteDraw(
                style.Sprite,
                style.StaysBehind ? look.Position : Vector3.Transform(look.Position, world),
                (_right * cos + _up * sin) * size,
                (_up * cos - _right * sin) * size * tallness,
                GpuVertex.Premultiply(look.Color.WithAlpha(look.Color.A * opacity), style.Additive)));
        }
    }
}
