/*
 * Tags a ContactEvent with which call its pair receives, splitting trigger overlaps from solid
 * contacts.
 */
namespace Engine;

internal enum ContactKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
