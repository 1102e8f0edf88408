using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.Translate;

/// <summary>
/// A text in a foreign language under glass. Once its translation is asked for, each tap cracks the glass one step further,
/// and the last one breaks it: the original goes and the translation shows whole.
/// </summary>
public sealed partial class TranslatableArea : Node
{
    public Sprite?[] stepSprites = [];
    public float effectDuration = 1;
    Action? onComplete;
    int _currentSpriteIndex = -1;
    ISoundManager? _soundManager;

    public string? Original { get => originalText.Text; set => originalText.Text = value; }
    public string? Translation { get => translatedText.Text; set => translatedText.Text = value; }

    /// <summary>Whether the glass is broken and the translation shows whole.</summary>
    public bool IsComplete => _currentSpriteIndex >= stepSprites.Length;

    protected override void OnStart()
    {
        _soundManager = Scenes.FindByTag<ISoundManager>("SoundManager");
        button.Interactable = false;
        button.OnClick = Crack;
        ResetState();
    }

    public void OnComplete(Action action) => onComplete = action;

    public void StartTranslate()
    {
        ResetState();
        _currentSpriteIndex = 0;
        UpdateSprite();
        button.Interactable = true;
    }

    public void ResetState()
    {
        button.Interactable = false;
        _currentSpriteIndex = -1;
        originalImage.Enabled = false;
        translatedImage.Active = false;
        translatedImage.Enabled = true;
        originalText.Color = OriginalColour;
    }

    public void UpdateSprite()
    {
        originalImage.Enabled = true;
        originalImage.Sprite = stepSprites[_currentSpriteIndex];
    }

    /// <summary>The translation shows through the holes in the glass.</summary>
    public void ShowMaskedTranslatedText()
    {
        translatedImage.Enabled = true;
        translatedImage.Active = true;
    }

    public void ShowAllTranslatedText() => translatedImage.Enabled = false;

    public void HideOriginalText()
    {
        translatedImage.Enabled = false;
        originalText.Color = Color.Clear;
        originalImage.Enabled = false;
    }

    void Crack()
    {
        if (_currentSpriteIndex == 0) ShowMaskedTranslatedText();
        _currentSpriteIndex++;
        if (_currentSpriteIndex < stepSprites.Length)
        {
            UpdateSprite();
            _soundManager?.PlaySound(_currentSpriteIndex % 2 == 1 ? "ui_glass_crack_2" : "ui_glass_crack_1");
            Outside.Haptics.Play(Platform.Haptic.Warning);
        }
        else
        {
            ShowAllTranslatedText();
            HideOriginalText();
            button.Interactable = false;
            _soundManager?.PlaySound("ui_glass_crack_3");
            Outside.Haptics.Play(Platform.Haptic.Failure);
            onComplete?.Invoke();
        }

        AddEffect();
    }

    /// <summary>A ring that grows and fades where the glass was struck.</summary>
    public void AddEffect()
    {
        var effect = Effect();
        effectRoot.Add(effect);
        effect.Position = effectRoot.ToLocal(Input.PointerPosition) - effectRoot.LocalRect.Center;
        effect.Alpha = 1;
        effect.Scale = new(0.5f);
        _ = effect.FadeTo(0, effectDuration).Eased(Ease.InCubic);
        _ = effect.ScaleTo(1, effectDuration).OnComplete(effect.Destroy);
    }
}
