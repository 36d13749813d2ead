namespace BrumbleDrink.Ui;

/// <summary>The debug log: keeps the last lines in memory and, when given a writer, echoes them there too.</summary>
public sealed class DebugLog(TextWriter? echo = null) : IDebugLog
{
    private readonly Queue<string> _lines = new();

    /// <summary>The most recent lines, oldest first (at most 100 are kept).</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    public void Log(string line)
    {
        if (_lines.Count == 100)
            _lines.Dequeue();
        _lines.Enqueue(line);
        echo?.WriteLine(line);
    }
}
