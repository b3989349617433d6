namespace VeltraneLab;

/// <summary>
/// Marks the null object of a partner interface: every call does nothing and every question
/// answers "nothing" or "no". The composition check reports each one the shipped game still runs with.
/// </summary>
public interface INullPartner;
