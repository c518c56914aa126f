namespace CandyTide.Engine.Storage;

/// <summary>Which convention the data folder follows.</summary>
public enum DataPlatform
{
    Linux = 0,
    Windows = 1,
    MacOS = 2,
}
