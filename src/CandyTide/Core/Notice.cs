namespace CandyTide.Core;

/// <summary>Something a notice badge depends on has changed.</summary>
public delegate void Notice();
