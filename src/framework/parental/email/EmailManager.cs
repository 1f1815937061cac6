using Engine.Platform;

namespace Kelzo.Email;

/// <summary>Hands a prepared e-mail to the device's composer, for the user to send.</summary>
public static class EmailManager
{
    public static void SendEmail(
        string? receivers,
        string? subject,
        string? body,
        bool hasAttachment = false,
        string? attachmentPath = null,
        string? attachmentName = null,
        string? attachmentMimeType = null,
        bool isHtml = false
    ) =>
        Plugins.Mail.Compose(
            new(receivers, subject, body, hasAttachment, attachmentPath, attachmentName, attachmentMimeType, isHtml)
        );
}
