/*
 * Says only whether a playback error came with a message.
 */
namespace Kelzo.Videos;

public enum VideoPlayerErrorType
{
    None,
    Unknown,
}
