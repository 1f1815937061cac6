namespace Kelzo.Legal.UI;

/// <summary>A part of the legal notice that is made from one of the document's items.</summary>
public interface ILegalPopupUIElement
{
    void Setup(LegalPopupConfiguration.PopupItem item);
}
