namespace CandyTide.Catalog;

/// <summary>A cat of the crew. IDSkin is "None" when it wears nothing.</summary>
public sealed class Cat
{
    public const string NoSkin = "None";

    public string ID = "";
    public string Name = "";
    public List<string> IDElement = new();
    public bool Unlock;
    public string IDSkin = NoSkin;

    public void SetSkinCat(string _IDSkin) => IDSkin = _IDSkin;
}
