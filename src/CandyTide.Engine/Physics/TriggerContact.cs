namespace CandyTide.Engine.Physics;

/// <summary>
/// A trigger pair that overlapped at the last step, or an enter or exit waiting to be sent. The registration ids
/// tell whether both colliders are still the ones that met (not disabled, destroyed or re-enabled since).
/// </summary>
internal struct TriggerContact
{
    public Collider2D A;
    public Collider2D B;
    public int IdA;
    public int IdB;
    public int Stamp;

    public TriggerContact(Collider2D a, Collider2D b, int stamp)
    {
        A = a;
        B = b;
        IdA = a.RegistrationId;
        IdB = b.RegistrationId;
        Stamp = stamp;
    }

    public readonly bool StillRegistered => A.RegistrationId == IdA && B.RegistrationId == IdB;
}
