namespace CandyTide.Core;

/// <summary>An observable value whose storage lives elsewhere: reads and writes go through the two hooks.</summary>
public class DRSaver<T>
{
    public event Action<T>? OnValueChange;
    public T valuedefaul;
    public TYPE_RESOURCE typedefaul;

    public DRSaver(T valueDefault, TYPE_RESOURCE type)
    {
        valuedefaul = valueDefault;
        typedefaul = type;
    }

    public T Value
    {
        get => GetSaveValue();
        set => SetSaveValue(value);
    }

    public virtual T GetSaveValue() => valuedefaul;

    public virtual void SetSaveValue(T value)
    {
    }

    protected void RaiseValueChange(T value) => OnValueChange?.Invoke(value);
}
