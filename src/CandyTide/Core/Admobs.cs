namespace CandyTide.Core;

/// <summary>A rewarded advertisement has paid out.</summary>
public delegate void Admobs();
