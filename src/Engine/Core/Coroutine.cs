/*
 * Steps an iterator through time: each Advance checks the wait left by the last yield and, once
 * that is over, runs on to the next yield and stores the new wait. Nested iterators sit on a
 * stack, so the innermost runs first and its parent picks up when it ends. Stopping from outside
 * just sets Finished, which the next Advance sees.
 */
namespace Nightlatch.Engine.Core;

/// <summary>A running timed sequence; stops when its owner is disabled or destroyed.</summary>
public sealed class Coroutine
{
    readonly Stack<IEnumerator> _stack = new();
    double _waitUntilGame = double.NegativeInfinity;
    double _waitUntilReal = double.NegativeInfinity;
    Func<bool>? _waitCondition;
    bool _conditionWanted;
    Coroutine? _waitFor;
    int _startedFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    public bool Finished { get; internal set; }

    /// <summary>Resumes the sequence if its wait is over; false once it has ended.</summary>
    internal void Advance(TimeState time)
    {
        if (Finished) return;
        if (time.GameTime < _waitUntilGame) return;
        if (time.UnscaledTime < _waitUntilReal) return;
        if (_waitCondition is not null && _waitCondition() != _conditionWanted) return;
        if (_waitFor is not null && !_waitFor.Finished) return;
        _waitCondition = null;
        _waitFor = null;
        // Old waits are cleared before resuming, so a plain yield of null cannot inherit one. With
        // GameTime at 10, a 0.5 second wait then holds until the first Advance at 10.5 or later.
        _waitUntilGame = _waitUntilReal = double.NegativeInfinity;
        _startedFrame = time.FrameCount;

        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogError($"coroutine of {Owner.GetType().Name} on '{SafeName()}' failed: {e}");
                // An exception in a nested iterator ends the whole sequence; the parents on the
                // stack are not resumed.
                Finished = true;
                return;
            }
            // A finished nested iterator hands back to its parent in this same call, without
            // costing a frame.
            if (!more) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: _waitUntilGame = time.GameTime + w.Seconds; return;
                case WaitForSecondsRealtime r: _waitUntilReal = time.UnscaledTime + r.Seconds; return;
                case WaitUntil u: _waitCondition = u.Condition; _conditionWanted = true; return;
                case WaitWhile w2: _waitCondition = w2.Condition; _conditionWanted = false; return;
                case Coroutine c: _waitFor = c; return;
                case IEnumerator nested: _stack.Push(nested); continue;
                default: return;
            }
        }
        Finished = true;
    }

    string SafeName() => Owner.IsDestroyed ? "(destroyed)" : Owner.GameObject.Name;
}
