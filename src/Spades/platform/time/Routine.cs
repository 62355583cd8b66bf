#nullable enable
using System.Runtime.CompilerServices;

namespace Spades.Platform;

/// <summary>
/// The return type of a timed sequence (<c>async Routine Step()</c>). Started like a call, it runs until its
/// first wait; an exception inside it is reported to the engine (logged, and fatal under test), never lost.
/// A routine may await another routine.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public sealed class Routine
{
    private Action? _continuation;

    public bool IsCompleted { get; private set; }

    internal void Complete()
    {
        IsCompleted = true;
        var next = _continuation;
        _continuation = null;
        next?.Invoke();
    }

    internal void OnCompleted(Action continuation)
    {
        if (IsCompleted) continuation();
        else _continuation += continuation;
    }

    public RoutineAwaiter GetAwaiter() => new(this);

    /// <summary>
    /// Says where a sequence is started that nobody waits for: it carries on by itself from its first wait.
    /// Nothing is lost by not waiting, since a failure inside it reaches the engine all the same.
    /// </summary>
    public void Forget() { }

    public static Routine Completed { get; } = CreateCompleted();

    private static Routine CreateCompleted()
    {
        var r = new Routine();
        r.IsCompleted = true;
        return r;
    }
}

public readonly struct RoutineAwaiter : INotifyCompletion
{
    private readonly Routine _routine;

    internal RoutineAwaiter(Routine routine) { _routine = routine; }

    public bool IsCompleted => _routine.IsCompleted;

    public void OnCompleted(Action continuation) => _routine.OnCompleted(continuation);

    public void GetResult() { }
}

public struct RoutineBuilder
{
    private Routine _task;
    private IAsyncStateMachine _machine;
    private Action _moveNext;

    public static RoutineBuilder Create() => new() { _task = new Routine() };

    public Routine Task => _task;

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
        => stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine) => _machine = stateMachine;

    public void SetResult() => _task.Complete();

    public void SetException(Exception exception) => Engine.ReportError(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion where TStateMachine : IAsyncStateMachine
        => awaiter.OnCompleted(Resume(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion where TStateMachine : IAsyncStateMachine
        => awaiter.UnsafeOnCompleted(Resume(ref stateMachine));

    // Box the state machine once, at its first real wait, so every later resume continues the same instance.
    private Action Resume<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (_machine == null)
        {
            IAsyncStateMachine boxed = stateMachine;
            boxed.SetStateMachine(boxed);
            _machine = boxed;
        }
        return _moveNext ??= _machine.MoveNext;
    }
}
