namespace Engine;

/// <summary>Work that ends with something, or with none.</summary>
public class Operation<T> : Operation
    where T : class
{
    public T? Result { get; private set; }

    /// <summary>Does the work on the next frame.</summary>
    public static Operation<T> Later(Func<T?> work)
    {
        var operation = new Operation<T>();
        MainThread.Post(() =>
        {
            T? result = null;
            Guard.Call(() => result = work());
            operation.Complete(result);
        });
        return operation;
    }

    protected internal void Complete(T? result)
    {
        Result = result;
        Complete();
    }
}
