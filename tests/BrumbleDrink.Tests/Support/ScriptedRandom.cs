using BrumbleDrink.Ui;

namespace BrumbleDrink.Tests.Support;

/// <summary>A random source that returns the values a test scripts, in order; once they run out it returns the lower bound.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);

    /// <summary>Every draw asked for, as (min, max).</summary>
    public List<(int Min, int Max)> Draws { get; } = [];

    /// <summary>Adds values to the end of the script.</summary>
    public void Then(params int[] values)
    {
        foreach (var v in values)
            _values.Enqueue(v);
    }

    public int Range(int min, int max)
    {
        Draws.Add((min, max));
        if (_values.Count == 0)
            return min;
        var value = _values.Dequeue();
        if (value < min || (value >= max && max > min))
            throw new InvalidOperationException($"scripted value {value} is outside [{min}, {max})");
        return value;
    }
}
