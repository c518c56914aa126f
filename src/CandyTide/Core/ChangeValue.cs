namespace CandyTide.Core;

/// <summary>A balance changed; listeners re-read it rather than trusting <paramref name="_value"/>.</summary>
public delegate void ChangeValue(TYPE_RESOURCE _type, int _value);
