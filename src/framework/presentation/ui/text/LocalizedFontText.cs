/*
 * Gives a text mesh the font, scale and offset that the localization service returns for the
 * current locale, and restores the initial ones when it returns none. Initialize captures the
 * starting state once, and waking subscribes to locale changes. A change updates the font first
 * and then has a LocalizedText look up its key again, so that the new text is fitted in the new
 * font.
 */
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Kelzo.UI.Components.Text;

/// <summary>Gives a text mesh the locale's replacement font, and its text in the new language when the locale changes.</summary>
public class LocalizedFontText : Component
{
    public Vector3 DefaultObjectScale = Vector3.One;

    private ILocalizationService? _service;
    private TextMesh? _textMesh;
    private BoundedText? _boundedText;
    private Font? _initialFont;
    private Vector3 _originalPosition;
    private float _unscaledSize;
    private float _unscaledSizeMin;
    private bool _isReplaced;
    private bool _isInitialized;

    /// <summary>
    /// Looked up by the initial font, not the one on the mesh, so a second locale change doesn't
    /// search for the replacement of a replacement.
    /// </summary>
    private LocalizedFont? Replacement =>
        _service is { Locale: { } locale }
        && _initialFont is not null
        && _service.GetFont(locale, _initialFont) is { Font: not null } found
            ? found
            : null;

    /// <summary>Fixes the size before the replacement's scale. It does nothing while there is no replacement.</summary>
    public void SetCharacterSize(float characterSize)
    {
        Initialize();
        if (_textMesh is null || Replacement is not { } replacement)
            return;
        // With default and minimum equal, BoundedText has no room to shrink the text below this
        // size.
        _unscaledSize = _unscaledSizeMin = characterSize;
        Resize(_textMesh, replacement.Scale);
        Transform.LocalScale = DefaultObjectScale;
    }

    public void ForceRefresh()
    {
        Initialize();
        UpdateFont();
        Refresh();
    }

    public void Refresh()
    {
        Initialize();
        (_boundedText as LocalizedText)?.RefreshText();
    }

    protected override void WhenWoken()
    {
        Initialize();
        _service?.LocaleUpdated += OnLocaleUpdated;
    }

    protected override void WhenDestroyed() => _service?.LocaleUpdated -= OnLocaleUpdated;

    private void OnLocaleUpdated(Locale locale) => ForceRefresh();

    private void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;

        _service = CoreServices.Get<ILocalizationService>();
        (_textMesh, _boundedText) = (Get<TextMesh>(), Get<BoundedText>());
        (_initialFont, _originalPosition) = (_textMesh?.Font, Transform.LocalPosition);
        // BoundedText's default comes first because the mesh's own size may already have been
        // shrunk to fit.
        _unscaledSize = _boundedText?.DefaultCharacterSize ?? _textMesh?.CharacterSize ?? 0;
        _unscaledSizeMin = _boundedText?.CharacterSizeMin ?? 0;
        UpdateFont();
    }

    private void UpdateFont()
    {
        if (_textMesh is null || _service is null)
            return;

        var replacement = Replacement;
        _textMesh.Font = replacement?.Font ?? _initialFont;
        Transform.LocalScale = DefaultObjectScale;
        // The offset belongs to a different font; a replacement that is the initial font itself
        // leaves the position alone.
        Transform.LocalPosition =
            replacement is not null && replacement.Font != _initialFont
                ? _originalPosition + replacement.Offset
                : _originalPosition;
        // After a replacement is dropped, one more resize at scale 1 brings the old size back. A
        // mesh that never had one keeps its size.
        if (replacement is not null || _isReplaced)
            Resize(_textMesh, replacement?.Scale ?? 1);
        _isReplaced = replacement is not null;
    }

    private void Resize(TextMesh mesh, float scale)
    {
        // Computed from the unscaled size, so scales don't pile up: size 2 at scale 0.8 is 1.6
        // however often the locale changes.
        mesh.CharacterSize = _unscaledSize * scale;
        if (_boundedText is null)
            return;
        // Both limits must be in place before ForceRefresh, which fits from the mesh's current
        // size.
        _boundedText.DefaultCharacterSize = mesh.CharacterSize;
        _boundedText.CharacterSizeMin = _unscaledSizeMin * scale;
        _boundedText.ForceRefresh();
    }
}
