namespace VeltraneLab;

/// <summary>
/// A term with the values of its named parameters, for popups that take term keys as their data
/// (the message popup): its string form is the term itself.
/// </summary>
public sealed record LocalizedMessage(string Term, params (string Name, string Value)[] Parameters)
{
    public override string ToString() => Term;
}
