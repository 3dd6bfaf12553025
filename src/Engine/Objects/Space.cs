namespace FrontlineDelta.Engine.Objects;

/// <summary>Which axes a transform operation uses: the object's own or the world's.</summary>
public enum Space
{
    Self,
    World,
}
