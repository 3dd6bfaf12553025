namespace FrontlineDelta.Engine.UI;

/// <summary>Marks a component that receives user-interface events; the system finds handlers by these interfaces.</summary>
public interface IEventHandler;
