'use strict';
// The JavaScript SDK treats a session's token, user and expiry as read-only, even with the
// master key; the REST interface lets the master key write them. Only for loopback use.
async function masterRest(method, path, body) {
  const response = await fetch(Parse.serverURL.replace(/\/$/, '') + path, {
    method,
    headers: {
      'X-Parse-Application-Id': Parse.applicationId,
      'X-Parse-Master-Key': Parse.masterKey,
      'Content-Type': 'application/json',
    },
    body: body === undefined ? undefined : JSON.stringify(body),
  });
  const reply = await response.json();
  if (!response.ok) throw new Parse.Error(reply.code || Parse.Error.OTHER_CAUSE, reply.error || 'refused');
  return reply;
}

const isoDate = date => ({ __type: 'Date', iso: date.toISOString() });

module.exports = { masterRest, isoDate };
