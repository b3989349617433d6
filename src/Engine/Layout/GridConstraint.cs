namespace Engine;

/// <summary>How a grid layout decides its column and row counts.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary><see cref="GridLayout.ConstraintCount"/> columns; rows follow the child count.</summary>
    FixedColumnCount,

    /// <summary><see cref="GridLayout.ConstraintCount"/> rows; columns follow the child count.</summary>
    FixedRowCount,
}
