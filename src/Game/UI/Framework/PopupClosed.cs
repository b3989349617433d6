namespace VeltraneLab;

/// <summary>Called once when a popup has closed, with what it hands back.</summary>
/// <param name="cancelled">True when the popup was dismissed without a result.</param>
/// <param name="outData">The popup's results, or none.</param>
public delegate void PopupClosed(bool cancelled, object?[]? outData);
