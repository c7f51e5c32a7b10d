namespace QZR.Desktop;

/// <summary>Uploads meshes when they are first drawn, and lets go of those that the last few scenes did not show.</summary>
internal sealed class MeshCache
{
    private const int ScenesKept = 2;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private int _scene;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var uploaded))
            _meshes[mesh] = uploaded = new GpuMesh(mesh);
        uploaded.LastScene = _scene;
        return uploaded;
    }

    public void SceneChanged()
    {
        _scene++;
        foreach (var (mesh, uploaded) in _meshes)
        {
            if (_scene - uploaded.LastScene <= ScenesKept)
                continue;
            uploaded.Dispose();
            _meshes.Remove(mesh);
        }
    }
}
