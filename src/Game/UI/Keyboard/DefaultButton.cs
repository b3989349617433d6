using Engine;

namespace VeltraneLab;

/// <summary>Marks the button Enter presses on its screen or popup when no other button has the keyboard's focus.</summary>
public sealed class DefaultButton : Component;
