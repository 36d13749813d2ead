namespace BrumbleDrink.Ui;

/// <summary>The debug log: keeps the last lines in memory and, when asked, echoes them to stderr.</summary>
public sealed class DebugLog(bool echo = false) : IDebugLog
{
    private readonly Queue<string> _lines = new();

    /// <summary>The most recent lines, oldest first (at most 100 are kept).</summary>
    public IReadOnlyCollection<string> Lines => _lines;

    public void Log(string line)
    {
        if (_lines.Count == 100)
            _lines.Dequeue();
        _lines.Enqueue(line);
        if (echo)
            Console.Error.WriteLine(line);
    }
}
