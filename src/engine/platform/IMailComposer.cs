namespace Engine.Platform;

/// <summary>A prepared e-mail. Several receivers are separated by commas.</summary>
public sealed record MailDraft(
    string? Receivers,
    string? Subject,
    string? Body,
    bool HasAttachment = false,
    string? AttachmentPath = null,
    string? AttachmentName = null,
    string? AttachmentMimeType = null,
    bool IsHtml = false
);

public interface IMailComposer
{
    void Compose(MailDraft draft);
}
