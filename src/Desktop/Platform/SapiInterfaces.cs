/*
 * Gives SapiVoice typed access to a SAPI voice, the category that lists voices and the enumerator
 * a listing returns. Calls go by slot number, counted through the base interfaces after IUnknown's
 * three, so the order of methods and of inheritance is part of the contract. SapiVoice sets the
 * category's id, enumerates its tokens, takes one as a raw pointer and hands it to the voice.
 * Failures arrive as negative return values, not exceptions, so callers have to test them.
 */
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;

namespace RoomEscape.Desktop.Platform;

// SAPI 5's own interfaces, as sapi.h lays out their slots, bound by the COM source generator (no code
// made at run time). Every method keeps its HRESULT; those the game never calls are declared with plain
// pointers only so that the slots after them are where SAPI has them.

[GeneratedComInterface(StringMarshalling = StringMarshalling.Utf16)]
[Guid("5EFF4AEF-8487-11D2-961C-00C04F8EE628")]
internal partial interface ISpNotifySource
{
    /// <summary>
    /// Slots 0 to 2 are IUnknown's, so this is slot 3 and the interface ends at slot 9.
    /// ISpEventSource goes on from 10 and ISpVoice from 13.
    /// </summary>
    [PreserveSig] int SetNotifySink(nint sink);
    [PreserveSig] int SetNotifyWindowMessage(nint window, uint message, nint wparam, nint lparam);
    [PreserveSig] int SetNotifyCallbackFunction(nint callback, nint wparam, nint lparam);
    [PreserveSig] int SetNotifyCallbackInterface(nint callback, nint wparam, nint lparam);
    [PreserveSig] int SetNotifyWin32Event();
    [PreserveSig] int WaitForNotifyEvent(uint milliseconds);
    /// <summary>
    /// Returns a handle, not an HRESULT, hence nint: an int would cut it to 32 bits in a 64-bit
    /// process, and its sign says nothing about success.
    /// </summary>
    [PreserveSig] nint GetNotifyEventHandle();
}

[GeneratedComInterface(StringMarshalling = StringMarshalling.Utf16)]
[Guid("BE7A9CCE-5F9E-11D2-960F-00C04F8EE628")]
internal partial interface ISpEventSource : ISpNotifySource
{
    [PreserveSig] int SetInterest(ulong events, ulong queued);
    [PreserveSig] int GetEvents(uint count, nint events, nint fetched);
    [PreserveSig] int GetInfo(nint info);
}

[GeneratedComInterface(StringMarshalling = StringMarshalling.Utf16)]
[Guid("6C44DF74-72B9-4992-A1EC-EF996E0422D4")]
internal partial interface ISpVoice : ISpEventSource
{
    [PreserveSig] int SetOutput(nint output, int allowFormatChanges);
    [PreserveSig] int GetOutputObjectToken(nint token);
    [PreserveSig] int GetOutputStream(nint stream);
    [PreserveSig] int Pause();
    [PreserveSig] int Resume();
    /// <summary>A voice's token (an ISpObjectToken pointer); zero for the system's default voice.</summary>
    [PreserveSig] int SetVoice(nint token);
    [PreserveSig] int GetVoice(nint token);
    /// <summary>
    /// Slot 20, seven after SetOutput at 13. Null text crosses as a null pointer, which SapiVoice
    /// sends with the purge flag to stop speech; zero for streamNumber means the number is not
    /// wanted.
    /// </summary>
    [PreserveSig] int Speak(string? text, uint flags, nint streamNumber);
    [PreserveSig] int SpeakStream(nint stream, uint flags, nint streamNumber);
    [PreserveSig] int GetStatus(nint status, nint bookmark);
    [PreserveSig] int Skip(nint itemType, int items, nint skipped);
    [PreserveSig] int SetPriority(int priority);
    [PreserveSig] int GetPriority(nint priority);
    [PreserveSig] int SetAlertBoundary(int boundary);
    [PreserveSig] int GetAlertBoundary(nint boundary);
    [PreserveSig] int SetRate(int adjust);
    [PreserveSig] int GetRate(nint adjust);
    [PreserveSig] int SetVolume(ushort volume);
    [PreserveSig] int GetVolume(nint volume);
    [PreserveSig] int WaitUntilDone(uint milliseconds);
    [PreserveSig] int SetSyncSpeakTimeout(uint milliseconds);
    [PreserveSig] int GetSyncSpeakTimeout(nint milliseconds);
    [PreserveSig] nint SpeakCompleteEvent();
    [PreserveSig] int IsUISupported(nint type, nint extra, uint count, nint supported);
    [PreserveSig] int DisplayUI(nint parent, nint title, nint type, nint extra, uint count);
}

[GeneratedComInterface(StringMarshalling = StringMarshalling.Utf16)]
[Guid("14056581-E16C-11D2-BB90-00C04F8EE6C0")]
internal partial interface ISpDataKey
{
    /// <summary>
    /// The twelve methods here fill slots 3 to 14, which puts SetId at 15 and EnumTokens at 18 in
    /// the interface derived from this one.
    /// </summary>
    [PreserveSig] int SetData(nint name, uint size, nint data);
    [PreserveSig] int GetData(nint name, nint size, nint data);
    [PreserveSig] int SetStringValue(nint name, nint value);
    [PreserveSig] int GetStringValue(nint name, nint value);
    [PreserveSig] int SetDWORD(nint name, uint value);
    [PreserveSig] int GetDWORD(nint name, nint value);
    [PreserveSig] int OpenKey(nint name, nint key);
    [PreserveSig] int CreateKey(nint name, nint key);
    [PreserveSig] int DeleteKey(nint name);
    [PreserveSig] int DeleteValue(nint name);
    [PreserveSig] int EnumKeys(uint index, nint name);
    [PreserveSig] int EnumValues(uint index, nint name);
}

[GeneratedComInterface(StringMarshalling = StringMarshalling.Utf16)]
[Guid("2D3D3845-39AF-4850-BBF9-40B49780011D")]
internal partial interface ISpObjectTokenCategory : ISpDataKey
{
    /// <summary>
    /// Has to succeed before EnumTokens has a category to list. With zero for createIfMissing, a
    /// Win32 BOOL held as an int, an absent category is a failure and is not created.
    /// </summary>
    [PreserveSig] int SetId(string categoryId, int createIfMissing);
    [PreserveSig] int GetId(nint categoryId);
    [PreserveSig] int GetDataKey(int location, nint key);
    /// <summary>The tokens with every one of <paramref name="required"/>'s attributes ("Language=411").</summary>
    [PreserveSig] int EnumTokens(string? required, string? optional, out IEnumSpObjectTokens? tokens);
    [PreserveSig] int SetDefaultTokenId(nint tokenId);
    [PreserveSig] int GetDefaultTokenId(nint tokenId);
}

[GeneratedComInterface]
[Guid("06B64F9E-7FDA-11D2-B4F2-00C04F797396")]
internal partial interface IEnumSpObjectTokens
{
    [PreserveSig] int Next(uint count, nint tokens, nint fetched);
    [PreserveSig] int Skip(uint count);
    [PreserveSig] int Reset();
    [PreserveSig] int Clone(nint copy);
    /// <summary>The token at <paramref name="index"/>, an ISpObjectToken pointer the caller releases.</summary>
    [PreserveSig] int Item(uint index, out nint token);
    /// <summary>
    /// The count means something only when the result is not negative; it also bounds Item, whose
    /// indexes start at zero.
    /// </summary>
    [PreserveSig] int GetCount(out uint count);
}
