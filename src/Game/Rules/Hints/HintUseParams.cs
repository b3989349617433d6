namespace VeltraneLab;

/// <summary>Base of the parameters of one hint use; the hint buttons pass none.</summary>
public class HintUseParams
{
}
