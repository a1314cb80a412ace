using System.Collections;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Scheduling;

/// <summary>A running timed routine. It ends when its body ends, when stopped, or when its object stops being active.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True until the body ends or the routine is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Real time at which a real-time wait ends.</summary>
    internal double RealtimeDue { get; set; } = double.NaN;

    /// <summary>Bumped on every resume, so a stale scheduled resume is ignored.</summary>
    internal int Generation { get; set; }

    /// <summary>Another routine this one waits for.</summary>
    internal Coroutine? Awaiting { get; set; }

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs the routine until its next wait; returns what it yielded, or null when it ended.</summary>
    internal object? Step(out bool ended)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // the body may have stopped its own routine (hiding its object does): nothing is left to run
            if (!IsRunning) break;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            if (yielded is Coroutine other)
            {
                // waiting for another routine: poll it each frame
                ended = false;
                return other;
            }
            ended = false;
            return yielded;
        }
        IsRunning = false;
        ended = true;
        return null;
    }
}
