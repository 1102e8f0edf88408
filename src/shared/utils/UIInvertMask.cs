namespace Veritale.Scripts.Utils;

/// <summary>A picture that cuts a hole in what lies inside it: its children show everywhere but where it is opaque.</summary>
public sealed class UIInvertMask : Image
{
    public UIInvertMask() => Mask = Mask.InvertedAlpha;
}
