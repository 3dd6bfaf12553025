namespace FrontlineDelta.Engine.Storage;

/// <summary>The type an entry of the store was last set with.</summary>
public enum StoreValueKind
{
    Int,
    Float,
    String,
}
