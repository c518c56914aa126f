/*
 * Classifies a stored save text before parsing; zero makes a default SlotText Absent.
 */
namespace CandyTide.Core;

internal enum SlotState
{
    Absent = 0,
    Blank = 1,
    Readable = 2,
    Unreadable = 3,
}
