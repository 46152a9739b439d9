namespace Quorvane.Engine.Net;

/// <summary>How every peer makes its own copy of a shared object. All peers register the same templates in the same order.</summary>
/// <param name="Path">Such as "Net/NetMatch"; its last name becomes the scene object's.</param>
public sealed record NetTemplate(string Path, Func<SharedObject> Create);
