namespace Vostra.Engine.UI;

/// <summary>
/// What the UI draws this frame, in draw order (later commands cover earlier ones). Filled by
/// <see cref="UISystem.BuildDrawList"/>; the host keeps one and refills it every frame, which reuses its storage.
/// </summary>
public sealed class UIDrawList
{
    readonly List<UIDrawCommand> _commands = new();
    readonly List<UIDrawRun> _runs = new();
    readonly List<UIVertex> _vertices = new();

    public IReadOnlyList<UIDrawCommand> commands => _commands;
    public IReadOnlyList<UIDrawRun> runs => _runs;
    public IReadOnlyList<UIVertex> vertices => _vertices;

    public void Clear()
    {
        _commands.Clear();
        _runs.Clear();
        _vertices.Clear();
    }

    public void Add(in UIDrawCommand command) => _commands.Add(command);

    public int AddRun(in UIDrawRun run)
    {
        _runs.Add(run);
        return _runs.Count - 1;
    }

    public int AddVertex(in UIVertex v)
    {
        _vertices.Add(v);
        return _vertices.Count - 1;
    }

    public int runCount => _runs.Count;
    public int vertexCount => _vertices.Count;
}
