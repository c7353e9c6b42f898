using System.Diagnostics.CodeAnalysis;

namespace Pomelu.Engine;

/// <summary>Work for a spare thread. A thread that needs the result before any has taken it up does the work itself.</summary>
internal sealed class Job<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>
{
    private readonly Lazy<T> _result;

    public Job(Func<T> work)
    {
        _result = new Lazy<T>(work);
        SpareThreads.Queue(Run);
    }

    /// <summary>Waits for the work, and throws what it threw.</summary>
    public T Result => _result.Value;

    private void Run()
    {
        try
        {
            _ = Result;
        }
        catch (Exception)
        {
            // It is thrown again at whoever asks for the result.
        }
    }
}
