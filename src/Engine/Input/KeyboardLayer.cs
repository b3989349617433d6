namespace Engine.Input;

/// <summary>
/// Marks a node as a keyboard layer (a popup, an overlay, a tutorial's dimmed background): while
/// it is live, the topmost one takes the keys away from every key handler drawn below it. Handlers
/// on the layer's own subtree and on anything drawn above it still hear keys.
/// </summary>
public sealed class KeyboardLayer : Component;
