// Keeps the global usings valid while a namespace is still empty.
namespace data { }
namespace ext.util { }
