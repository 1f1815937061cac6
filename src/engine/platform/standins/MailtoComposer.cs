namespace Engine.Platform;

/// <summary>Opens the user's mail program through a mailto address, which carries plain text and no attachment.</summary>
internal sealed class MailtoComposer : IMailComposer
{
    public void Compose(MailDraft draft)
    {
        if (draft.HasAttachment)
            Log.Warning($"The mail program cannot be handed the attachment {draft.AttachmentName}.");

        // The receivers go in the query: .NET accepts only one before it.
        var query = $"to={Escape(draft.Receivers)}&subject={Escape(draft.Subject)}&body={Escape(draft.Body)}";
        Opener.Open("mailto:?" + query);
    }

    private static string Escape(string? text) => Uri.EscapeDataString((text ?? "").ReplaceLineEndings("\r\n"));
}
