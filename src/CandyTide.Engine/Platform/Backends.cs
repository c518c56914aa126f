namespace CandyTide.Engine.Platform;

/// <summary>Looks along a chain of wrapped backends.</summary>
public static class Backends
{
    /// <summary>The first backend of type <typeparamref name="T"/> along the chain of wrapped backends.</summary>
    public static T? Find<T>(IBackend? backend)
        where T : class, IBackend
    {
        while (backend is not null)
        {
            if (backend is T found)
            {
                return found;
            }

            backend = (backend as IWrappedBackend)?.Inner;
        }

        return null;
    }
}
