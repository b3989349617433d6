namespace Engine;

/// <summary>Lines the children up from left to right (see <see cref="StackLayout"/>).</summary>
public sealed class HorizontalLayout : StackLayout
{
    private protected override bool IsVertical => false;
}
