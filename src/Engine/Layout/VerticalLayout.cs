namespace Engine;

/// <summary>Stacks the children from the top down (see <see cref="StackLayout"/>).</summary>
public sealed class VerticalLayout : StackLayout
{
    private protected override bool IsVertical => true;
}
