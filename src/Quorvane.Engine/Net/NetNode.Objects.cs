namespace Quorvane.Engine.Net;

public sealed partial class NetNode
{
    private readonly List<NetTemplate> _templates = [];

    /// <summary>The spawned objects by their template's index: there is at most one of each.</summary>
    private readonly Dictionary<byte, SharedObject> _objects = [];

    public void Register(NetTemplate template) => _templates.Add(template);

    /// <summary>
    /// Makes the template's object on the server and on every client, present and future; it lasts until the shutdown.
    /// Null when this is not a running server or the template is not registered.
    /// </summary>
    public SharedObject? Spawn(NetTemplate template)
    {
        var index = _templates.IndexOf(template);
        if (!IsServer || index < 0) return null;
        if (_objects.TryGetValue((byte)index, out var spawned)) return spawned;
        foreach (var client in _clients) SendSpawn(client, (byte)index);
        return Instantiate((byte)index);
    }

    private SharedObject Instantiate(byte index)
    {
        var template = _templates[index];
        var shared = new SceneObject(Path.GetFileName(template.Path)).Add(template.Create());
        _objects[index] = shared;
        shared.Join(this, index);
        return shared;
    }

    private void DespawnAll()
    {
        foreach (var shared in _objects.Values.ToArray())
        {
            shared.Leave();
            shared.Node.Destroy();
        }

        _objects.Clear();
    }
}
